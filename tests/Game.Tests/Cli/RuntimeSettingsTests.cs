using System.Text.Json;
using CheckpointDrive.Cli;

namespace CheckpointDrive.Game.Tests.Cli;

/// <summary>The runtime settings the built game starts with, read from the file the runtime reads them from.</summary>
public sealed class RuntimeSettingsTests
{
    // A pool thread retired after a quiet spell is started again from the thread that next hands the pool
    // work: a preference written mid-drive then allocated in the game's frame.
    [Theory]
    [InlineData("System.Threading.ThreadPool.ThreadTimeoutMs", -1)]
    public void TheGameStartsWith(string setting, int value)
    {
        var folder = Path.GetDirectoryName(typeof(Launcher).Assembly.Location)!;
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "CheckpointDrive.runtimeconfig.json")));
        var settings = file.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");

        Assert.True(settings.TryGetProperty(setting, out var found), $"{setting} is not set");
        Assert.Equal(value, found.GetInt32());
    }
}

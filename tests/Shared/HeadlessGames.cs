using CheckpointDrive.Engine;

namespace CheckpointDrive.Tests.Shared;

/// <summary>Headless game instances for fixtures: thread checks on, a quiet log, settings from defaults and overrides.</summary>
internal static class HeadlessGames
{
    /// <summary>A game in <paramref name="dataDirectory"/>; later settings win over earlier ones of the same name.</summary>
    public static GameInstance Create(string dataDirectory, IEnumerable<(string Name, string Value)> defaults, IEnumerable<(string Name, string Value)> overrides)
    {
        var values = new Dictionary<string, string>();
        foreach (var (name, value) in defaults.Concat(overrides))
        {
            values[name] = value;
        }

        return new GameInstance(new GameOptions
        {
            DataDirectory = dataDirectory,
            Headless = true,
            ThreadChecks = true,
            EchoLog = false,
            Settings = values,
        });
    }
}

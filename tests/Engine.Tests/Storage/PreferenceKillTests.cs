/*
 * Checks that a preferences file survives the abrupt death of the process writing it. Each round
 * starts a separate writer process through WriterStart, reads the generation numbers it prints,
 * kills it at a random count, then reopens the file here and compares it with the last number
 * printed. The same folder serves all 30 rounds, so a later writer begins with the file that the
 * killed one left.
 */
using System.Diagnostics;
using System.Globalization;

namespace CheckpointDrive.Engine.Tests.Storage;

public sealed class PreferenceKillTests
{
    /// <summary>
    /// Shared by both sides: it goes to the writer as an argument and bounds the read loop, so Key0
    /// to Key39 are checked.
    /// </summary>
    private const int KeyCount = 40;

    [Fact]
    public void KillingAWriterAtAnyMomentLeavesTheLastFlushedValues()
    {
        using var folder = new StoreFolder();
        // The fixed seed repeats the same kill counts in each run, though the exact instant of the
        // kill still varies.
        var random = new Random(20240601);
        for (var round = 0; round < 30; round++)
        {
            var acknowledged = RunAndKill(folder.FilePath, writesBeforeKill: random.Next(1, 80));

            var store = folder.Open();
            var generation = store.GetInt("Generation");
            // The writer can die after a write reached the file but before its line was printed.
            // With 57 acknowledged, 57 and 58 both pass, while 56 would be a lost write.
            Assert.InRange(generation, acknowledged, acknowledged + 1);
            for (var i = 0; i < KeyCount; i++)
            {
                Assert.Equal(generation, store.GetInt("Key" + i.ToString(CultureInfo.InvariantCulture)));
            }

            Assert.Equal(generation * 0.5f, store.GetFloat("Half"));
        }

        Assert.Empty(Directory.GetFiles(folder.Directory, "*.corrupt-*"));
        Assert.DoesNotContain(folder.Log.Recent(200), l => l.Level != LogLevel.Info);
    }

    /// <summary>Starts the writer, kills it after it reported a number of writes, and returns the last one it reported.</summary>
    private static int RunAndKill(string path, int writesBeforeKill)
    {
        using var writer = Process.Start(WriterStart(path)) ?? throw new InvalidOperationException("the writer did not start");
        var last = 0;
        for (var seen = 0; seen < writesBeforeKill; seen++)
        {
            var line = writer.StandardOutput.ReadLine()
                ?? throw new InvalidOperationException($"the writer stopped early: {writer.StandardError.ReadToEnd()}");
            last = int.Parse(line, CultureInfo.InvariantCulture);
        }

        writer.Kill();
        writer.WaitForExit();
        // Lines printed between the last read and the kill are still in the pipe. Without draining
        // them the result would be too low and the range check could fail wrongly.
        while (writer.StandardOutput.ReadLine() is { } rest)
        {
            last = int.Parse(rest, CultureInfo.InvariantCulture);
        }

        return last;
    }

    private static ProcessStartInfo WriterStart(string path)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "CheckpointDrive.PreferenceStress.dll"));
        start.ArgumentList.Add(path);
        start.ArgumentList.Add(KeyCount.ToString(CultureInfo.InvariantCulture));
        return start;
    }
}

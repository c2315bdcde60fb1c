using BenchmarkDotNet.Attributes;
using CheckpointDrive.Engine;

namespace CheckpointDrive.Benchmarks;

/// <summary>One whole frame of a scene of 200 objects (20 roots of 9 children each, plus 20 loose ones), each with a per-frame component.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private BenchGame? _bench;

    [GlobalSetup]
    public void Setup() => _bench = new BenchGame(Build);

    [GlobalCleanup]
    public void Cleanup() => _bench?.Dispose();

    [Benchmark]
    public void FrameOf200Objects() => _bench!.Game.RunFrame(1.0 / 60);

    private static void Build(GameInstance game)
    {
        for (var r = 0; r < 20; r++)
        {
            var root = game.CreateObject($"Root{r}");
            root.AddComponent<Turner>();
            for (var c = 0; c < 9; c++)
            {
                root.CreateChild($"Child{c}").AddComponent<Turner>();
            }
        }

        for (var i = 0; i < 20; i++)
        {
            game.CreateObject($"Loose{i}").AddComponent<Turner>();
        }
    }
}

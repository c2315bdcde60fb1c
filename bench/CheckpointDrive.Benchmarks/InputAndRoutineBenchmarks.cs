/*
 * Times two parts of a frame on their own, against one headless game that Setup builds and Cleanup
 * disposes. Setup holds a key down and places the pointer before the latch is measured, and the
 * scene's build starts the routines that the other benchmark steps.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Benchmarks;

/// <summary>The start-of-frame input latch, and one step of 200 routines that each wait a frame.</summary>
[MemoryDiagnoser]
public class InputAndRoutineBenchmarks
{
    private BenchGame? _bench;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchGame(Build);
        _bench.Game.Input.SetKey(Key.W, down: true);
        _bench.Game.Input.SetPointer(new Vector2(640, 360));
    }

    [GlobalCleanup]
    public void Cleanup() => _bench?.Dispose();

    [Benchmark]
    public void InputLatch() => _bench!.Game.Input.Latch();

    [Benchmark]
    public void RoutineStepOf200() => _bench!.Game.Routines.Step();

    private static void Build(GameInstance game)
    {
        var holder = game.CreateObject("Routines").AddComponent<Turner>();
        for (var i = 0; i < 200; i++)
        {
            holder.StartRoutine(EveryFrame());
        }
    }

    private static IEnumerator EveryFrame()
    {
        // Never ending keeps all 200 routines alive, so later steps have as many to resume as the
        // first.
        while (true)
        {
            yield return null;
        }
    }
}

/*
 * Measures reading a leaf's world position through a chain of parents, with the root left alone
 * and with the root moved just before the read. Loading the scene runs Build, which keeps the root
 * and leaf transforms that the benchmarks use.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using CheckpointDrive.Engine;

namespace CheckpointDrive.Benchmarks;

/// <summary>The world position of an object eight levels deep, unchanged and after its root moved.</summary>
[MemoryDiagnoser]
public class TransformBenchmarks
{
    private BenchGame? _bench;
    private Transform? _root;
    private Transform? _leaf;
    private float _x;

    [GlobalSetup]
    public void Setup() => _bench = new BenchGame(Build);

    [GlobalCleanup]
    public void Cleanup() => _bench?.Dispose();

    [Benchmark]
    public Vector3 WorldPositionUnchanged() => _leaf!.Position;

    [Benchmark]
    public Vector3 WorldPositionAfterRootMoved()
    {
        _x += 0.01f;
        _root!.LocalPosition = new Vector3(_x, 0, 0);
        return _leaf!.Position;
    }

    private void Build(GameInstance game)
    {
        var obj = game.CreateObject("Root");
        _root = obj.Transform;
        // The leaf ends eight levels below the root; each level is offset by 1 and turned 0.3
        // radians within its parent.
        for (var depth = 0; depth < 8; depth++)
        {
            obj = obj.CreateChild($"Level{depth}");
            obj.Transform.LocalPosition = new Vector3(1, 0, 0);
            obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(WorldAxes.Up, 0.3f);
        }

        _leaf = obj.Transform;
    }
}

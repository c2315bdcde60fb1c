/*
 * Compares a partial rewrite of a mesh with a full SetData, the baseline. Setup loads the mesh
 * once from the same arrays, so the partial write starts from a filled mesh, and each benchmark
 * returns the mesh's version as its result.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Benchmarks;

/// <summary>Rewriting the vertices of a spark-sized mesh (1,710 vertices): all its data, or positions and colours only.</summary>
[MemoryDiagnoser]
public class MeshBenchmarks
{
    private const int Vertices = 1710;
    private readonly Vector3[] _positions = new Vector3[Vertices];
    private readonly Vector3[] _normals = new Vector3[Vertices];
    private readonly Color[] _colors = new Color[Vertices];
    private readonly Vector2[] _uvs = new Vector2[Vertices];
    /// <summary>
    /// 1710 / 6 * 24 is 6,840 indices, four times the vertex count.
    /// </summary>
    private readonly int[] _indices = new int[Vertices / 6 * 24];
    private readonly Mesh _mesh = new();

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < _indices.Length; i++)
        {
            // Wrapping at the vertex count keeps the index within 0..1709.
            _indices[i] = i % Vertices;
        }

        _mesh.SetData(_positions, _normals, _colors, _uvs, _indices);
    }

    [Benchmark(Baseline = true)]
    public int AllData()
    {
        _mesh.SetData(_positions, _normals, _colors, _uvs, _indices);
        return _mesh.Version;
    }

    [Benchmark]
    public int PositionsAndColours()
    {
        _mesh.SetVertices(_positions, _colors, default);
        return _mesh.Version;
    }
}

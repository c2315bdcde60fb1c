using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Level;

public sealed partial class ParticleBurst
{
    private static readonly Vector3[] Corners = [Vector3.UnitX, -Vector3.UnitX, WorldAxes.Up, -WorldAxes.Up, Vector3.UnitZ, -Vector3.UnitZ];
    private static readonly int[] Faces = [0, 2, 4, 4, 2, 1, 1, 2, 5, 5, 2, 0, 4, 3, 0, 1, 3, 4, 5, 3, 1, 0, 3, 5];
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Color[] _colors = [];
    private Vector2[] _uvs = [];
    private int[] _indices = [];
    private bool[] _settled = [];

    private void EnsureMesh()
    {
        var capacity = Math.Max(1, Shells) * (Math.Max(1, SparksPerShell) + 1);
        if (_sparks.Length == capacity && _mesh is not null)
        {
            return;
        }

        _sparks = new Spark[capacity];
        _vertices = new Vector3[capacity * Corners.Length];
        _normals = new Vector3[_vertices.Length];
        _colors = new Color[_vertices.Length];
        _uvs = new Vector2[_vertices.Length];
        _indices = new int[capacity * Faces.Length];
        _settled = new bool[capacity];
        for (var p = 0; p < capacity; p++)
        {
            for (var c = 0; c < Corners.Length; c++)
            {
                _normals[(p * Corners.Length) + c] = Corners[c];
            }

            for (var f = 0; f < Faces.Length; f++)
            {
                _indices[(p * Faces.Length) + f] = (p * Corners.Length) + Faces[f];
            }
        }

        _mesh = new Mesh { Name = "ParticleBurst" };
        var renderer = GetComponent<MeshRenderer>() ?? Object.AddComponent<MeshRenderer>();
        renderer.Mesh = _mesh;
        // Sparks glow: a new renderer comes with the shared lit material, which would shade them grey by day and
        // near black at night, so anything not chosen for them on purpose is replaced.
        if (renderer.SharedMaterial is null || ReferenceEquals(renderer.SharedMaterial, Material.DefaultLit))
        {
            renderer.SharedMaterial = new Material(Color.White, ShaderKind.Unlit) { Name = "Sparks" };
        }
        _mesh.SetData(_vertices, _normals, _colors, _uvs, _indices);
        WriteMesh();
    }

    // A spark that died keeps its last vertices, so once written it is skipped until its slot is reused;
    // when nothing changed the mesh is left alone and its version stays.
    private void WriteMesh()
    {
        if (_mesh is null)
        {
            return;
        }

        var changed = false;
        for (var p = 0; p < _sparks.Length; p++)
        {
            ref readonly var s = ref _sparks[p];
            var alive = s.Life > 0f;
            if (!alive && _settled[p])
            {
                continue;
            }

            _settled[p] = !alive;
            changed = true;
            WriteSpark(p, s, alive);
        }

        if (changed)
        {
            _mesh.SetVertices(_vertices, _colors, SparkBounds());
        }
    }

    private void WriteSpark(int p, in Spark s, bool alive)
    {
        var fade = alive && s.MaxLife > 0f ? s.Life / s.MaxLife : 0f;
        var size = !alive ? 0f : s.IsShell ? SparkSize * 0.8f : SparkSize * (0.35f + (0.65f * fade));
        var color = s.IsShell ? Color.Lerp(s.Color, Color.White, 0.6f) : Color.Lerp(s.Color * 0.55f, Color.Lerp(s.Color, Color.White, 0.3f), fade);
        var first = p * Corners.Length;
        for (var c = 0; c < Corners.Length; c++)
        {
            _vertices[first + c] = s.Position + (Corners[c] * size);
            _colors[first + c] = color;
        }
    }

    // The six corners of a spark lie on its axes, so its box is its first and second corner on each axis.
    private Bounds SparkBounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var first = 0; first < _vertices.Length; first += Corners.Length)
        {
            min = Vector3.Min(min, new Vector3(_vertices[first + 1].X, _vertices[first + 3].Y, _vertices[first + 5].Z));
            max = Vector3.Max(max, new Vector3(_vertices[first].X, _vertices[first + 2].Y, _vertices[first + 4].Z));
        }

        return new Bounds(min, max);
    }
}

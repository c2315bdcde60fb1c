using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// The dark marks sliding tyres leave on the road: one mesh of quads kept in a ring, each tyre's track a chain
/// of them from where it last laid one. A mark fades out over <see cref="LifeSeconds"/>; the oldest is reused
/// when the ring is full. The mesh is rewritten only when a mark is laid or the fading moves on a step.
/// </summary>
public sealed class SkidMarks : Component
{
    /// <summary>Most marks on the road at once.</summary>
    public const int Capacity = 384;

    /// <summary>Most tyres that lay tracks.</summary>
    public const int MostTracks = 64;

    /// <summary>Seconds from laying a mark until it has faded away.</summary>
    public const float LifeSeconds = 8f;

    /// <summary>Shortest mark: a tyre moves this far before the next one is laid.</summary>
    public const float StepLength = 0.35f;

    private const float FadeStep = 0.25f;
    private const float AboveGround = 0.03f;
    private static readonly Color Rubber = new(0.05f, 0.05f, 0.06f, 0.6f);
    private readonly Vector3[] _vertices = new Vector3[Capacity * 4];
    private readonly Color[] _colors = new Color[Capacity * 4];
    private readonly float[] _laidAt = new float[Capacity];
    private readonly Vector3[] _trackEnd = new Vector3[MostTracks];
    private readonly bool[] _trackDown = new bool[MostTracks];
    private Mesh? _mesh;
    private MeshRenderer? _renderer;
    private int _next;
    private int _count;
    private float _lastFade;
    private bool _dirty;

    /// <summary>Marks laid since the scene began (the ring holds the last <see cref="Capacity"/>).</summary>
    public int Laid { get; private set; }

    /// <summary>How strongly the newest mark shows, 0 (faded) to 1, or 0 when none is laid.</summary>
    public float NewestStrength => _count == 0 ? 0f : Strength(Game.Time.Time - _laidAt[(_next + Capacity - 1) % Capacity]);

    /// <summary>The strength of a mark of this age in seconds.</summary>
    public static float Strength(float age) => Math.Clamp(1f - (age / LifeSeconds), 0f, 1f);

    /// <summary>
    /// The tyre of a track touches at <paramref name="point"/> while sliding: lays a mark from where its track
    /// last ended, once it has moved a step; a track that was lifted starts again here.
    /// </summary>
    public void Touch(int track, Vector3 point, Vector3 normal, float width)
    {
        if ((uint)track >= MostTracks)
        {
            return;
        }

        var at = point + (normal * AboveGround);
        if (!_trackDown[track])
        {
            _trackDown[track] = true;
            _trackEnd[track] = at;
            return;
        }

        var along = at - _trackEnd[track];
        var length = along.Length();
        if (length < StepLength)
        {
            return;
        }

        if (length > StepLength * 8f)
        {
            _trackEnd[track] = at;
            return;
        }

        Lay(_trackEnd[track], at, Vector3.Normalize(Vector3.Cross(normal, along / length)) * (width * 0.5f));
        _trackEnd[track] = at;
    }

    /// <summary>The tyre of a track stopped sliding or left the ground: its next mark starts a new chain.</summary>
    public void Lift(int track)
    {
        if ((uint)track < MostTracks)
        {
            _trackDown[track] = false;
        }
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        var normals = new Vector3[_vertices.Length];
        var uvs = new Vector2[_vertices.Length];
        var indices = new int[Capacity * 6];
        for (var q = 0; q < Capacity; q++)
        {
            for (var c = 0; c < 4; c++)
            {
                normals[(q * 4) + c] = WorldAxes.Up;
            }

            var v = q * 4;
            ReadOnlySpan<int> quad = [v, v + 1, v + 2, v + 2, v + 1, v + 3];
            quad.CopyTo(indices.AsSpan(q * 6));
        }

        _mesh = new Mesh { Name = "SkidMarks" };
        _mesh.SetData(_vertices, normals, _colors, uvs, indices);
        _renderer = Object.AddComponent<MeshRenderer>();
        _renderer.Mesh = _mesh;
        _renderer.SharedMaterial = new Material(Color.White, ShaderKind.Unlit) { Name = "SkidMarks", Transparent = true, DoubleSided = true };
        _renderer.Enabled = false;
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        var now = Game.Time.Time;
        if (_count > 0 && now - _lastFade >= FadeStep)
        {
            _lastFade = now;
            Fade(now);
        }

        if (_dirty && _mesh is not null)
        {
            _dirty = false;
            _mesh.SetVertices(_vertices, _colors, MarkBounds());
            _renderer?.Enabled = _count > 0;
        }
    }

    private void Lay(Vector3 from, Vector3 to, Vector3 halfWidth)
    {
        var v = _next * 4;
        _vertices[v] = from - halfWidth;
        _vertices[v + 1] = from + halfWidth;
        _vertices[v + 2] = to - halfWidth;
        _vertices[v + 3] = to + halfWidth;
        _laidAt[_next] = Game.Time.Time;
        SetQuadColor(_next, Rubber);
        _next = (_next + 1) % Capacity;
        _count = Math.Min(Capacity, _count + 1);
        Laid++;
        _dirty = true;
    }

    private void Fade(float now)
    {
        var live = 0;
        for (var q = 0; q < _count; q++)
        {
            var strength = Strength(now - _laidAt[q]);
            if (strength > 0f)
            {
                live++;
            }

            SetQuadColor(q, Rubber with { A = Rubber.A * strength });
        }

        _dirty = true;
        if (live == 0)
        {
            _count = 0;
            _next = 0;
        }
    }

    private void SetQuadColor(int quad, Color color)
    {
        var v = quad * 4;
        _colors[v] = color;
        _colors[v + 1] = color;
        _colors[v + 2] = color;
        _colors[v + 3] = color;
    }

    private Bounds MarkBounds()
    {
        return Bounds.FromPoints(_vertices.AsSpan(0, Math.Max(1, _count) * 4));
    }
}

using System.Numerics;

namespace CheckpointDrive.Engine.Rendering;

/// <summary>
/// Builds low-poly meshes by code: add shapes (each placed by <see cref="Transform"/>), then
/// <see cref="Build"/>. Faces are flat-shaded unless a shape is round; front faces wind clockwise
/// seen from the front, so a face's normal is cross(b − a, c − a).
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private Matrix4x4 _normalTransform = Matrix4x4.Identity;
    private bool _mirrored;

    /// <summary>
    /// Where the next shapes go (row-vector, like <see cref="Engine.Transform.LocalToWorld"/>).
    /// A mirroring transform keeps faces pointing outward.
    /// </summary>
    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _mirrored = value.GetDeterminant() < 0;
            _normalTransform = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        }
    }

    /// <summary>Vertices added so far.</summary>
    public int VertexCount => _vertices.Count;

    /// <summary>Triangles added so far.</summary>
    public int TriangleCount => _indices.Count / 3;

    /// <summary>The unit normal (or, unnormalised, twice the area vector) of a clockwise-front triangle.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c, bool normalize = true)
    {
        var n = Vector3.Cross(b - a, c - a);
        return normalize && n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : n;
    }

    /// <summary>Places the next shapes at a position, rotation and scale.</summary>
    public MeshBuilder Place(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Transform = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        return this;
    }

    /// <summary>Places the next shapes at a position and Euler rotation in degrees.</summary>
    public MeshBuilder Place(Vector3 position, Vector3 eulerDegrees = default) =>
        Place(position, EulerAngles.ToQuaternion(eulerDegrees), Vector3.One);

    /// <summary>Goes back to placing shapes untransformed.</summary>
    public MeshBuilder ResetPlacement()
    {
        Transform = Matrix4x4.Identity;
        return this;
    }

    /// <summary>Adds a vertex (transformed) and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Color color, Vector2 uv)
    {
        _vertices.Add(Vector3.Transform(position, _transform));
        var n = Vector3.TransformNormal(normal, _normalTransform);
        _normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : WorldAxes.Up);
        _colors.Add(color);
        _uvs.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>Adds a triangle of existing vertices, clockwise seen from the front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(_mirrored ? c : b);
        _indices.Add(_mirrored ? b : c);
    }

    /// <summary>A flat triangle, clockwise seen from the front.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = FaceNormal(a, b, c);
        AddTriangle(AddVertex(a, n, color, Vector2.Zero), AddVertex(b, n, color, new Vector2(0f, 1f)), AddVertex(c, n, color, Vector2.One));
        return this;
    }

    /// <summary>A flat triangle turned so that its front faces along <paramref name="facing"/>.</summary>
    public MeshBuilder TriangleFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 facing, Color color) =>
        Vector3.Dot(FaceNormal(a, b, c, normalize: false), facing) >= 0 ? Triangle(a, b, c, color) : Triangle(a, c, b, color);

    /// <summary>A flat quad of corners a, b, c, d, clockwise seen from the front.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var n = FaceNormal(a, b, c);
        var i = AddVertex(a, n, color, new Vector2(0, 0));
        AddVertex(b, n, color, new Vector2(0, 1));
        AddVertex(c, n, color, new Vector2(1, 1));
        AddVertex(d, n, color, new Vector2(1, 0));
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
        return this;
    }

    /// <summary>The mesh of everything added so far.</summary>
    public Mesh Build(string name = "")
    {
        var mesh = new Mesh([.. _vertices], [.. _normals], [.. _colors], [.. _uvs], [.. _indices]) { Name = name };
        return mesh;
    }

    /// <summary>Forgets everything added and the placement.</summary>
    public MeshBuilder Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _colors.Clear();
        _uvs.Clear();
        _indices.Clear();
        return ResetPlacement();
    }

    /// <summary>
    /// A rectangle facing <paramref name="normal"/> with <paramref name="up"/> as its second axis,
    /// half sizes along right (cross(normal, up)) and up; uvs in world units.
    /// </summary>
    private void Face(Vector3 center, Vector3 normal, Vector3 up, float halfRight, float halfUp, Color color)
    {
        var right = Vector3.Cross(normal, up) * halfRight;
        var u = up * halfUp;
        var i = AddVertex(center - right - u, normal, color, Vector2.Zero);
        AddVertex(center - right + u, normal, color, new Vector2(0, halfUp * 2));
        AddVertex(center + right + u, normal, color, new Vector2(halfRight * 2, halfUp * 2));
        AddVertex(center + right - u, normal, color, new Vector2(halfRight * 2, 0));
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }
}

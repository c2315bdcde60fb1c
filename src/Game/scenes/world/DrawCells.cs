using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>
/// A stage's lit scenery cut into squares on the ground, each kept twice: in full, drawn near the camera, and
/// lighter (no fences, kerbs or road paint, simpler trees and barriers), drawn from <see cref="LightFrom"/> on,
/// where those details would be a pixel or less. Both variants of a square share one box, so that at any
/// distance exactly one of them is drawn, and each costs one draw.
/// </summary>
internal sealed class DrawCells(float cellSize)
{
    /// <summary>From this distance between the camera and a square's box on, the square draws its lighter variant.</summary>
    public const float LightFrom = 120f;

    /// <summary>
    /// Squares of bare ground (a few triangles, the same near and far) are drawn in blocks of this many a
    /// side: a draw costs far more than the triangles a block adds out of view.
    /// </summary>
    public const int PlainBlock = 2;

    // At most this many triangles and the same near and far: bare ground, or nearly.
    private const int PlainSquare = 48;

    private readonly SortedDictionary<(int Z, int X), Square> _squares = [];

    /// <summary>Adds a mesh to both variants, each triangle to the square of its centre.</summary>
    public void AddToBoth(Mesh mesh) => Add(mesh, toFull: true, toLight: true);

    /// <summary>Adds a mesh only the full variants draw.</summary>
    public void AddToFull(Mesh mesh) => Add(mesh, toFull: true, toLight: false);

    /// <summary>Adds a mesh only the lighter variants draw.</summary>
    public void AddToLight(Mesh mesh) => Add(mesh, toFull: false, toLight: true);

    /// <summary>
    /// Puts a renderer of <paramref name="material"/> under <paramref name="parent"/> for each variant of each
    /// square (one for a square whose variants are the same) and returns the triangles of the full variants.
    /// </summary>
    public int Build(SceneObject parent, Material material)
    {
        var triangles = 0;
        var plain = new SortedDictionary<(int Z, int X), MeshBuilder>();
        foreach (var ((z, x), square) in _squares)
        {
            var full = square.Full.Build($"Cell {x},{z}");
            triangles += full.TriangleCount;
            if (!square.Differs && full.TriangleCount <= PlainSquare)
            {
                var block = (FloorDiv(z, PlainBlock), FloorDiv(x, PlainBlock));
                if (!plain.TryGetValue(block, out var builder))
                {
                    plain[block] = builder = new MeshBuilder();
                }

                builder.Merge(full);
                continue;
            }

            if (!square.Differs)
            {
                Draw(parent, full, material);
                continue;
            }

            var light = square.Light.Build($"Cell {x},{z} light");
            var box = Union(full, light);
            full.SetVertices(full.Vertices, full.Colors, box);
            light.SetVertices(light.Vertices, light.Colors, box);
            Draw(parent, full, material)?.DrawnUpTo = LightFrom;
            Draw(parent, light, material)?.DrawnFrom = LightFrom;
        }

        foreach (var ((z, x), builder) in plain)
        {
            Draw(parent, builder.Build($"Cells {x * PlainBlock},{z * PlainBlock} plain"), material);
        }

        return triangles;
    }

    private static int FloorDiv(int a, int b) => (int)MathF.Floor((float)a / b);

    private void Add(Mesh mesh, bool toFull, bool toLight)
    {
        if (mesh.TriangleCount == 0)
        {
            return;
        }

        foreach (var piece in MeshSplitter.SplitIntoCells(mesh, cellSize))
        {
            var square = SquareOf(FirstTriangleCentre(piece));
            square.Differs |= toFull != toLight;
            if (toFull)
            {
                square.Full.Merge(piece);
            }

            if (toLight)
            {
                square.Light.Merge(piece);
            }
        }
    }

    // The same rounding as the splitter's, so that a piece lands in the square it was cut for.
    private Square SquareOf(Vector3 at)
    {
        var key = ((int)MathF.Floor(at.Z / cellSize), (int)MathF.Floor(at.X / cellSize));
        if (!_squares.TryGetValue(key, out var square))
        {
            _squares[key] = square = new Square();
        }

        return square;
    }

    private static Vector3 FirstTriangleCentre(Mesh piece) =>
        (piece.Vertices[piece.Indices[0]] + piece.Vertices[piece.Indices[1]] + piece.Vertices[piece.Indices[2]]) / 3f;

    private static Bounds Union(Mesh a, Mesh b) =>
        a.TriangleCount == 0 ? b.Bounds : b.TriangleCount == 0 ? a.Bounds : new(Vector3.Min(a.Bounds.Min, b.Bounds.Min), Vector3.Max(a.Bounds.Max, b.Bounds.Max));

    private static MeshRenderer? Draw(SceneObject parent, Mesh mesh, Material material)
    {
        if (mesh.TriangleCount == 0)
        {
            return null;
        }

        var renderer = parent.CreateChild(mesh.Name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    private sealed class Square
    {
        public MeshBuilder Full { get; } = new();

        public MeshBuilder Light { get; } = new();

        // Whether something went to one variant only: a square whose variants are the same draws one renderer.
        public bool Differs { get; set; }
    }
}

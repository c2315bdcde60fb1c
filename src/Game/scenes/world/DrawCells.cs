using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>
/// A stage's lit scenery cut into squares on the ground, each kept in up to three variants: in full near the
/// camera, from <see cref="MiddleFrom"/> with fewer of the parts that are a pixel or two thin there (half the
/// fence posts, no kerb step or road paint, trees with fewer sides), and from <see cref="LightFrom"/> lighter still (no fences, simpler trees and
/// barriers), where those details would be a pixel or less. The variants of a square share one box, so that
/// at any distance exactly one of them is drawn, and each costs one draw.
/// </summary>
internal sealed class DrawCells(float cellSize)
{
    /// <summary>From this distance between the camera and a square's box on, the square draws its middle variant.</summary>
    public const float MiddleFrom = 60f;

    /// <summary>From this distance between the camera and a square's box on, the square draws its lighter variant.</summary>
    public const float LightFrom = 120f;

    /// <summary>
    /// Squares of bare ground (a few triangles, the same near and far) are drawn in blocks of this many a
    /// side: a draw costs far more than the triangles a block adds out of view.
    /// </summary>
    public const int PlainBlock = 2;

    // At most this many triangles and the same near and far: bare ground, or nearly.
    private const int PlainSquare = 48;

    private static readonly DetailBand[] Bands = [DetailBand.Near, DetailBand.Middle, DetailBand.Far];
    private static readonly float[] BandStarts = [0f, MiddleFrom, LightFrom, float.PositiveInfinity];
    private static readonly string[] VariantNames = [string.Empty, " middle", " light"];

    private readonly SortedDictionary<(int Z, int X), Square> _squares = [];

    /// <summary>Adds a mesh to the variants of the given bands, each triangle to the square of its centre.</summary>
    public void Add(Mesh mesh, DetailBand bands)
    {
        if (mesh.TriangleCount == 0 || bands == DetailBand.None)
        {
            return;
        }

        foreach (var piece in MeshSplitter.SplitIntoCells(mesh, cellSize))
        {
            var square = SquareOf(FirstTriangleCentre(piece));
            square.Seen |= 1 << (int)bands;
            for (var i = 0; i < Bands.Length; i++)
            {
                if (bands.HasFlag(Bands[i]))
                {
                    square.Variants[i].Merge(piece);
                }
            }
        }
    }

    /// <summary>
    /// Puts a renderer of <paramref name="material"/> under <paramref name="parent"/> for each variant of each
    /// square (one for each run of bands whose variants are the same) and returns the triangles of the near variants.
    /// </summary>
    public int Build(SceneObject parent, Material material)
    {
        var triangles = 0;
        var plain = new SortedDictionary<(int Z, int X), MeshBuilder>();
        foreach (var ((z, x), square) in _squares)
        {
            var near = square.Variants[0].Build($"Cell {x},{z}");
            triangles += near.TriangleCount;
            if (square.Seen == 1 << (int)DetailBand.All && near.TriangleCount <= PlainSquare)
            {
                var block = (FloorDiv(z, PlainBlock), FloorDiv(x, PlainBlock));
                if (!plain.TryGetValue(block, out var builder))
                {
                    plain[block] = builder = new MeshBuilder();
                }

                builder.Merge(near);
                continue;
            }

            DrawVariants(parent, material, square, near, $"Cell {x},{z}");
        }

        foreach (var ((z, x), builder) in plain)
        {
            Draw(parent, builder.Build($"Cells {x * PlainBlock},{z * PlainBlock} plain"), material);
        }

        return triangles;
    }

    // Each run of bands whose variants hold the same is drawn once, over the run's distances, in the box of all of them.
    private static void DrawVariants(SceneObject parent, Material material, Square square, Mesh near, string name)
    {
        var meshes = new List<(Mesh Mesh, float From, float UpTo)>();
        for (var first = 0; first < Bands.Length;)
        {
            var last = first;
            while (last + 1 < Bands.Length && square.SameIn(last, last + 1))
            {
                last++;
            }

            var mesh = first == 0 ? near : square.Variants[first].Build(name + VariantNames[first]);
            meshes.Add((mesh, BandStarts[first], BandStarts[last + 1]));
            first = last + 1;
        }

        var box = meshes.Where(m => m.Mesh.TriangleCount > 0).Select(m => m.Mesh.Bounds).Aggregate(Union);
        foreach (var (mesh, from, upTo) in meshes)
        {
            if (mesh.TriangleCount == 0)
            {
                continue;
            }

            mesh.SetVertices(mesh.Vertices, mesh.Colors, box);
            var renderer = Draw(parent, mesh, material)!;
            renderer.DrawnFrom = from;
            renderer.DrawnUpTo = upTo;
        }
    }

    private static int FloorDiv(int a, int b) => (int)MathF.Floor((float)a / b);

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

    private static Bounds Union(Bounds a, Bounds b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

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
        public MeshBuilder[] Variants { get; } = [new(), new(), new()];

        // One bit for each set of bands something went to: a square whose variants are the same draws one renderer.
        public int Seen { get; set; }

        // Whether everything that went to the one band's variant went to the other's too, and the other way round.
        public bool SameIn(int band, int other)
        {
            for (var bands = 1; bands < 8; bands++)
            {
                if ((Seen & (1 << bands)) != 0 && ((bands >> band) & 1) != ((bands >> other) & 1))
                {
                    return false;
                }
            }

            return true;
        }
    }
}

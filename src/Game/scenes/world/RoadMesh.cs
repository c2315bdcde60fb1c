using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>The road's paved strip, its centre dashes and its kerbs, mitred at every bend.</summary>
internal static class RoadMesh
{
    public const float SurfaceHeight = 0.01f;
    public const float KerbHeight = 0.14f;
    public const float KerbWidth = 0.45f;
    private const float PieceLength = 18f;
    private const float DashLength = 4f;
    private const float MergeDegrees = 9f;

    /// <summary>
    /// The centre line with gentle bends merged (a point is kept once the heading has turned by
    /// <see cref="MergeDegrees"/> or the piece has grown to <see cref="PieceLength"/>), long pieces cut.
    /// </summary>
    public static List<Vector2> Subdivide(IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var kept = new List<Vector2> { points[0] };
        for (var i = 1; i < points.Count - 1; i++)
        {
            var last = kept[^1];
            var turn = Vector2.Dot(Vector2.Normalize(points[i] - last), Vector2.Normalize(points[i + 1] - points[i]));
            if (turn < MathF.Cos(MergeDegrees * MathF.PI / 180f) || Vector2.Distance(last, points[i + 1]) > PieceLength)
            {
                kept.Add(points[i]);
            }
        }

        kept.Add(points[^1]);
        var result = new List<Vector2> { kept[0] };
        for (var i = 1; i < kept.Count; i++)
        {
            var a = kept[i - 1];
            var b = kept[i];
            var cuts = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / PieceLength));
            for (var c = 1; c <= cuts; c++)
            {
                result.Add(Vector2.Lerp(a, b, (float)c / cuts));
            }
        }

        return result;
    }

    /// <summary>
    /// Adds the road of a layout: the paving to <paramref name="surface"/>, the centre dashes and the kerbs to
    /// <paramref name="details"/> (which may be the same builder): seen from afar, at the low angle of a driver's
    /// view, they are a fraction of a pixel. <paramref name="middle"/> gets what stands in for them from the middle
    /// distance: no dashes (a pixel there) and each kerb one sloping face from the road's edge to its top.
    /// </summary>
    public static void Add(MeshBuilder surface, MeshBuilder details, MeshBuilder middle, StageRoad road)
    {
        var line = Subdivide(road.Points);
        var half = road.Width * 0.5f;
        for (var i = 1; i < line.Count; i++)
        {
            var (l0, r0) = Edges(line, i - 1, half);
            var (l1, r1) = Edges(line, i, half);
            surface.Quad(At(l0, SurfaceHeight), At(l1, SurfaceHeight), At(r1, SurfaceHeight), At(r0, SurfaceHeight), WorldPalette.Asphalt);
            AddDash(details, line[i - 1], line[i]);
            if (road.Kerbs)
            {
                var color = i % 2 == 0 ? WorldPalette.KerbRed : WorldPalette.KerbWhite;
                var (ol0, or0) = Edges(line, i - 1, half + KerbWidth);
                var (ol1, or1) = Edges(line, i, half + KerbWidth);
                AddKerb(details, ol0, ol1, l1, l0, color);
                AddKerb(details, or1, or0, r0, r1, color);
                AddSlopedKerb(middle, ol0, ol1, l1, l0, color);
                AddSlopedKerb(middle, or1, or0, r0, r1, color);
            }
        }
    }

    /// <summary>The left and right edge points at centre-line point <paramref name="i"/>, mitred.</summary>
    public static (Vector2 Left, Vector2 Right) Edges(IReadOnlyList<Vector2> line, int i, float half)
    {
        var before = i > 0 ? Vector2.Normalize(line[i] - line[i - 1]) : Vector2.Zero;
        var after = i < line.Count - 1 ? Vector2.Normalize(line[i + 1] - line[i]) : Vector2.Zero;
        var direction = before + after;
        direction = direction.LengthSquared() < 1e-6f ? (before == Vector2.Zero ? after : before) : Vector2.Normalize(direction);
        var right = new Vector2(direction.Y, -direction.X);
        var reference = before == Vector2.Zero ? after : before;
        var cos = MathF.Max(0.5f, Vector2.Dot(direction, reference));
        var offset = right * (half / cos);
        return (line[i] - offset, line[i] + offset);
    }

    private static void AddDash(MeshBuilder builder, Vector2 a, Vector2 b)
    {
        var length = Vector2.Distance(a, b);
        if (length < DashLength * 1.5f)
        {
            return;
        }

        var direction = (b - a) / length;
        var right = new Vector2(direction.Y, -direction.X) * 0.09f;
        var end = a + (direction * DashLength);
        const float y = SurfaceHeight + 0.008f;
        builder.Quad(At(a - right, y), At(end - right, y), At(end + right, y), At(a + right, y), WorldPalette.Paint);
    }

    // Kerb between an inner and an outer edge line, given as a clockwise quad seen from above; only its road-side face is drawn.
    private static void AddKerb(MeshBuilder builder, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        builder.Quad(At(a, KerbHeight), At(b, KerbHeight), At(c, KerbHeight), At(d, KerbHeight), color);
        builder.Quad(At(d, SurfaceHeight), At(d, KerbHeight), At(c, KerbHeight), At(c, SurfaceHeight), color * 0.8f);
    }

    // The same kerb as one face from its outer top edge down to the road's edge: the step's height is what a
    // low view sees of a kerb, in the step's shade.
    private static void AddSlopedKerb(MeshBuilder builder, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color) =>
        builder.Quad(At(a, KerbHeight), At(b, KerbHeight), At(c, SurfaceHeight), At(d, SurfaceHeight), color * 0.8f);

    private static Vector3 At(Vector2 ground, float y) => new(ground.X, y, ground.Y);
}

using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// The unit sky dome: rings spaced evenly in cloud-texture distance above the horizon (so the
/// per-vertex clouds are sampled as evenly as the sky allows), and a band just below it. The dome
/// stops at <see cref="LowestElevation"/>: further down the ground always hides the sky, and a dome
/// that went on would still cost a depth test for every pixel of that ground; the camera's clear
/// colour (<see cref="RimColor"/>) fills in below. Each vertex's first texture coordinate holds the
/// cloud texture's level of detail for its spacing.
/// </summary>
internal static class SkyDome
{
    public const int Segments = 64;

    /// <summary>Segments in one piece of the dome: the pieces out of view are skipped.</summary>
    public const int SegmentsPerPiece = 8;

    /// <summary>Rings below this elevation form the lower band of pieces, the rest the upper (the rings crowd near the horizon).</summary>
    private const float BandSplit = 0.35f;
    public const int RingsAbove = 24;
    private const int RingsBelow = 2;

    /// <summary>The elevation of the dome's lower rim, in radians (negative: below the horizon).</summary>
    public static readonly float LowestElevation = -12f * MathF.PI / 180f;

    private const float CloudScale = 0.18f;
    private const float CloudLift = 0.12f;

    /// <summary>
    /// Builds the dome for a cloud texture <paramref name="cloudSize"/> texels across, in pieces of
    /// <see cref="SegmentsPerPiece"/> segments in two bands, each with its bounds on the unit sphere.
    /// </summary>
    public static IReadOnlyList<Rendering.Mesh> Build(int cloudSize)
    {
        var elevations = Elevations();
        var grid = Grid(elevations, cloudSize);
        var rings = elevations.Length;
        var split = 1;
        while (split < rings - 1 && elevations[split] < BandSplit)
        {
            split++;
        }

        var pieces = new List<Rendering.Mesh>();
        foreach (var (from, to) in new[] { (0, split), (split, rings - 1) })
        {
            for (var first = 0; first < Segments; first += SegmentsPerPiece)
            {
                pieces.Add(Piece(grid, from, to, first));
            }
        }

        return pieces;
    }

    private static Rendering.Mesh Piece(Rendering.Mesh grid, int fromRing, int toRing, int firstSegment)
    {
        var builder = new MeshBuilder();
        const int stride = Segments + 1;
        for (var j = fromRing; j <= toRing; j++)
        {
            for (var i = firstSegment; i <= firstSegment + SegmentsPerPiece; i++)
            {
                var v = (j * stride) + i;
                builder.AddVertex(grid.Vertices[v], grid.Normals[v], Rendering.Color.White, grid.Uvs[v]);
            }
        }

        const int width = SegmentsPerPiece + 1;
        for (var j = 0; j < toRing - fromRing; j++)
        {
            for (var i = 0; i < SegmentsPerPiece; i++)
            {
                var a = (j * width) + i;
                builder.AddTriangle(a, a + width, a + width + 1);
                builder.AddTriangle(a, a + width + 1, a + 1);
            }
        }

        return builder.Build("Sky dome");
    }

    /// <summary>The dome's vertices, ring by ring from the lowest, <see cref="Segments"/> + 1 a ring.</summary>
    private static Rendering.Mesh Grid(float[] elevations, int cloudSize)
    {
        var builder = new MeshBuilder();
        for (var j = 0; j < elevations.Length; j++)
        {
            var e = elevations[j];
            var lod = LevelOfDetail(elevations, j, cloudSize);
            for (var i = 0; i <= Segments; i++)
            {
                var angle = MathF.Tau * i / Segments;
                var d = new Vector3(MathF.Cos(angle) * MathF.Cos(e), MathF.Sin(e), MathF.Sin(angle) * MathF.Cos(e));
                builder.AddVertex(d, -d, Rendering.Color.White, new Vector2(lod, 0));
            }
        }

        return builder.Build("Sky dome grid");
    }

    /// <summary>Ring elevations in radians from the nadir to the zenith.</summary>
    private static float[] Elevations()
    {
        var rings = new float[RingsBelow + RingsAbove + 1];
        for (var k = 0; k < RingsBelow; k++)
        {
            rings[k] = LowestElevation * (RingsBelow - k) / RingsBelow;
        }

        var horizon = CloudRadius(0f);
        for (var k = 0; k <= RingsAbove; k++)
        {
            rings[RingsBelow + k] = ElevationAt(horizon * (RingsAbove - k) / RingsAbove);
        }

        return rings;
    }

    /// <summary>
    /// The sky's colour at the dome's lower rim (what the sky shader works out there, without the sun's
    /// glow), so that the clear colour below the rim meets the dome without a seam.
    /// </summary>
    public static Vector3 RimColor(Vector3 horizon, Vector3 ground, Vector3 fog, bool fogOn)
    {
        var down = -MathF.Sin(LowestElevation);
        var color = Vector3.Lerp(horizon, ground, MathF.Pow(MathF.Min(down * 4f, 1f), 0.5f));
        var haze = fogOn ? MathF.Pow(1f - down, 8f) * 0.8f : 0f;
        return Vector3.Lerp(color, fog, haze);
    }

    /// <summary>How far from the cloud texture's centre a direction at this elevation looks.</summary>
    private static float CloudRadius(float elevation) => MathF.Cos(elevation) / (MathF.Sin(elevation) + CloudLift) * CloudScale;

    /// <summary>The elevation whose cloud radius is <paramref name="radius"/> (the radius falls as the elevation rises).</summary>
    private static float ElevationAt(float radius)
    {
        float low = 0f, high = MathF.PI / 2;
        for (var step = 0; step < 30; step++)
        {
            var mid = (low + high) / 2;
            (low, high) = CloudRadius(mid) > radius ? (mid, high) : (low, mid);
        }

        return (low + high) / 2;
    }

    /// <summary>The mip level that blurs away detail finer than the vertex spacing can carry at ring <paramref name="j"/>.</summary>
    private static float LevelOfDetail(float[] elevations, int j, int cloudSize)
    {
        var e = elevations[j];
        if (e <= 0f)
        {
            return 0f;
        }

        var radius = CloudRadius(e);
        var along = MathF.Tau * radius / Segments;
        var across = Math.Abs(CloudRadius(elevations[Math.Max(0, j - 1)]) - radius);
        var texels = Math.Max(along, across) * cloudSize;
        return MathF.Log2(Math.Max(1f, texels / 4f));
    }
}

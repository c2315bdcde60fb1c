using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// The unit sky dome, coarse because the sky shader only interpolates its gradient across it: rings
/// crowd towards the horizon, where the gradient changes fastest, and a band runs just below it. The
/// dome stops at <see cref="LowestElevation"/>: further down the ground always hides the sky, and a
/// dome that went on would still cost a depth test for every pixel of that ground; the camera's clear
/// colour (<see cref="RimColor"/>) fills in below. It comes in pieces, so the ones out of view are skipped.
/// </summary>
internal static class SkyDome
{
    public const int Segments = 32;

    /// <summary>Segments in one piece of the dome.</summary>
    public const int SegmentsPerPiece = 8;

    public const int RingsAbove = 10;

    /// <summary>The elevation of the dome's lower rim, in radians (negative: below the horizon).</summary>
    public static readonly float LowestElevation = -12f * MathF.PI / 180f;

    private const int RingsBelow = 2;

    /// <summary>Rings below this elevation (radians) form the lower band of pieces, the rest the upper.</summary>
    private const float BandSplit = 0.35f;

    /// <summary>The dome in pieces of <see cref="SegmentsPerPiece"/> segments in two bands, each with its bounds on the unit sphere.</summary>
    public static IReadOnlyList<Rendering.Mesh> Build()
    {
        var elevations = Elevations();
        var split = 1;
        while (split < elevations.Length - 2 && elevations[split] < BandSplit)
        {
            split++;
        }

        var pieces = new List<Rendering.Mesh>();
        foreach (var (from, to) in new[] { (0, split), (split, elevations.Length - 1) })
        {
            for (var first = 0; first < Segments; first += SegmentsPerPiece)
            {
                pieces.Add(Piece(elevations, from, to, first));
            }
        }

        return pieces;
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

    private static Rendering.Mesh Piece(float[] elevations, int fromRing, int toRing, int firstSegment)
    {
        var builder = new MeshBuilder();
        for (var j = fromRing; j <= toRing; j++)
        {
            var e = elevations[j];
            for (var i = firstSegment; i <= firstSegment + SegmentsPerPiece; i++)
            {
                var angle = MathF.Tau * i / Segments;
                var d = new Vector3(MathF.Cos(angle) * MathF.Cos(e), MathF.Sin(e), MathF.Sin(angle) * MathF.Cos(e));
                builder.AddVertex(d, -d, Rendering.Color.White, Vector2.Zero);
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

    /// <summary>Ring elevations in radians from the lower rim to the zenith, closer together near the horizon.</summary>
    private static float[] Elevations()
    {
        var rings = new float[RingsBelow + RingsAbove + 1];
        for (var k = 0; k < RingsBelow; k++)
        {
            rings[k] = LowestElevation * (RingsBelow - k) / RingsBelow;
        }

        for (var k = 0; k <= RingsAbove; k++)
        {
            var t = (float)k / RingsAbove;
            rings[RingsBelow + k] = MathF.PI / 2 * t * t;
        }

        return rings;
    }
}

using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// The sky as a grid over the view, in normalised device coordinates, one cell per 64-pixel square.
/// The sky shader works out each vertex's colour from the direction it looks in, so a sky pixel
/// only interpolates a colour, and each triangle stays inside one of the software rasteriser's
/// 64-pixel tiles: a dome's large triangles cost it work on every tile they cross.
/// </summary>
internal static class SkyGrid
{
    /// <summary>The side of a cell, in pixels (the rasteriser's tile size).</summary>
    public const int CellPixels = 64;

    /// <summary>The grid for a view <paramref name="width"/> × <paramref name="height"/> pixels; rows start at the top edge.</summary>
    public static Rendering.Mesh Build(int width, int height)
    {
        var xs = Lines(width, 1f);
        var ys = Lines(height, -1f);
        var builder = new MeshBuilder();
        foreach (var y in ys)
        {
            foreach (var x in xs)
            {
                builder.AddVertex(new Vector3(x, y, 0f), Vector3.UnitZ, Rendering.Color.White, Vector2.Zero);
            }
        }

        var stride = xs.Length;
        for (var j = 0; j + 1 < ys.Length; j++)
        {
            for (var i = 0; i + 1 < xs.Length; i++)
            {
                var a = (j * stride) + i;
                builder.AddTriangle(a, a + 1, a + stride + 1);
                builder.AddTriangle(a, a + stride + 1, a + stride);
            }
        }

        return builder.Build($"Sky grid {width}x{height}");
    }

    /// <summary>Cell edges across <paramref name="pixels"/>, in device coordinates, from the edge whose sign is <paramref name="from"/>.</summary>
    private static float[] Lines(int pixels, float from)
    {
        var cells = Math.Max(1, (pixels + CellPixels - 1) / CellPixels);
        var lines = new float[cells + 1];
        for (var k = 0; k <= cells; k++)
        {
            var p = Math.Min(k * CellPixels, pixels);
            lines[k] = from * (1f - (2f * p / pixels));
        }

        lines[cells] = -from;
        return lines;
    }
}

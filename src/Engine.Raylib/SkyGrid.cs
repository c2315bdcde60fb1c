using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// The sky as a grid over the view, one cell per 64-pixel square. The sky shader works out each
/// vertex's colour from the direction it looks in, so a sky pixel only interpolates a colour, and each
/// triangle stays inside one of the software rasteriser's 64-pixel tiles: a dome's large triangles
/// cost it work on every tile they cross. A vertex holds its column and row; the shader places it,
/// clamping columns and rows past the view's edge onto the edge, so the grid of a whole render target
/// serves every viewport inside it.
/// </summary>
internal static class SkyGrid
{
    /// <summary>The side of a cell, in pixels (the rasteriser's tile size).</summary>
    public const int CellPixels = 64;

    /// <summary>Cells across a view <paramref name="pixels"/> wide (or high): the last one may be partly outside.</summary>
    public static int CellsAcross(int pixels) => Math.Max(1, (pixels + CellPixels - 1) / CellPixels);

    /// <summary>The grid of <paramref name="columns"/> × <paramref name="rows"/> cells, vertices at (column, row, 0).</summary>
    public static Rendering.Mesh Build(int columns, int rows)
    {
        var builder = new MeshBuilder();
        for (var j = 0; j <= rows; j++)
        {
            for (var i = 0; i <= columns; i++)
            {
                builder.AddVertex(new Vector3(i, j, 0f), Vector3.UnitZ, Rendering.Color.White, Vector2.Zero);
            }
        }

        var stride = columns + 1;
        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < columns; i++)
            {
                var a = (j * stride) + i;
                builder.AddTriangle(a, a + 1, a + stride + 1);
                builder.AddTriangle(a, a + stride + 1, a + stride);
            }
        }

        return builder.Build($"Sky grid {columns}x{rows}");
    }
}

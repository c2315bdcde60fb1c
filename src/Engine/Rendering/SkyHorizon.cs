using System.Numerics;

namespace CheckpointDrive.Engine.Rendering;

/// <summary>Which rows of a grid of cells laid over a camera's view reach above the horizon.</summary>
internal static class SkyHorizon
{
    /// <summary>
    /// The first and the number of the <paramref name="rows"/> rows of <paramref name="cellPixels"/>-pixel
    /// cells, counted from the view's top (the last row clamped to its bottom, <paramref name="viewHeight"/>
    /// pixels down), in which some pixel looks level or upwards. The horizon is a straight line on the
    /// screen, so a row reaches above it when one of its corners does.
    /// </summary>
    public static (int First, int Count) RowsAbove(Camera camera, int rows, int cellPixels, int viewHeight)
    {
        var directions = camera.DeviceToWorldDirections();
        var first = rows;
        var last = -1;
        var aboveBefore = EdgeAbove(directions, 0, cellPixels, viewHeight);
        for (var j = 0; j < rows; j++)
        {
            var aboveAfter = EdgeAbove(directions, j + 1, cellPixels, viewHeight);
            if (aboveBefore || aboveAfter)
            {
                first = Math.Min(first, j);
                last = j;
            }

            aboveBefore = aboveAfter;
        }

        return last < 0 ? (0, 0) : (first, last - first + 1);
    }

    // The corners of a row's edge, in device coordinates of the view (y up, 1 at its top).
    private static bool EdgeAbove(Matrix4x4 directions, int edge, int cellPixels, int viewHeight)
    {
        var y = 1f - (2f * Math.Min(edge * cellPixels, viewHeight) / viewHeight);
        return directions.TransformDirection(new Vector3(-1f, y, 1f)).Y >= 0f
            || directions.TransformDirection(new Vector3(1f, y, 1f)).Y >= 0f;
    }
}

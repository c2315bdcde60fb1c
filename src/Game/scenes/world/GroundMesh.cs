using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>The flat ground around a stage and the hills that rise from it.</summary>
internal static class GroundMesh
{
    public const float Margin = 160f;
    private const float GroundLevel = -0.03f;
    /// <summary>The side of the ground's squares, fine enough for the fog worked out at each corner.</summary>
    public const float CellSize = 48f;
    private const int HillCells = 9;

    /// <summary>The ground rectangle (centre and size on x, z) that holds the whole road with a margin.</summary>
    public static (Vector2 Center, Vector2 Size) Extent(StageLayout layout)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in layout.Road.Points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        min -= new Vector2(Margin);
        max += new Vector2(Margin);
        return ((min + max) * 0.5f, max - min);
    }

    /// <summary>Adds the flat ground, a grid fine enough for the per-vertex fog.</summary>
    public static void AddGround(MeshBuilder builder, StageLayout layout)
    {
        var (center, size) = Extent(layout);
        var ground = WorldPalette.FromTheme(layout.Theme.GroundColor);
        var cellsX = Math.Max(2, (int)MathF.Ceiling(size.X / CellSize));
        var cellsZ = Math.Max(2, (int)MathF.Ceiling(size.Y / CellSize));
        builder.Grid(new Vector3(center.X, GroundLevel, center.Y), size, cellsX, cellsZ, color: (x, z, _) => ground * Shade(x, z));
    }

    /// <summary>Adds one hill as a patch of the terrain, shaded by height.</summary>
    public static Mesh Hill(StageLayout layout, StageHill hill)
    {
        var ground = WorldPalette.FromTheme(layout.Theme.GroundColor);
        var builder = new MeshBuilder();
        var span = hill.Radius * 2f;
        builder.Grid(
            new Vector3(hill.Center.X, 0f, hill.Center.Y),
            new Vector2(span, span),
            HillCells,
            HillCells,
            (x, z) => layout.TerrainHeightAt(new Vector2(x, z)),
            (x, z, h) => Color.Lerp(ground, WorldPalette.Rock, Math.Clamp(h / 9f, 0f, 0.8f)) * Shade(x, z));
        return builder.Build("Hill");
    }

    // A gentle, repeatable patchiness so that large fields do not look flat.
    private static float Shade(float x, float z)
    {
        var h = MathF.Sin((x * 0.071f) + (z * 0.043f)) + MathF.Sin((x * 0.023f) - (z * 0.067f));
        return 0.93f + (0.05f * h);
    }
}

using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

// The edges that keep a car on its road: they stretch to any length, so their posts are laid out along it
// at a fixed spacing instead of being stretched with the prop's scale.
internal static partial class PropMesh
{

    public static bool IsRoadsideEdge(StagePropType type) =>
        type is StagePropType.Guardrail or StagePropType.Fence or StagePropType.Wall;

    // From the middle distance on, posts are a pixel or two wide: half as many are enough to read as a fence.
    // Far off (light), a fence's rails and posts are thinner than a pixel and a guardrail's posts too: a fence
    // is left out and a guardrail keeps its rail.
    private static void AddEdge(MeshBuilder builder, StageProp prop, DetailBand band)
    {
        var length = prop.Scale.Z;
        builder.Place(prop.Position, EulerAngles.ToQuaternion(prop.Rotation), new Vector3(prop.Scale.X, prop.Scale.Y, 1f));
        switch (prop.Type)
        {
            case StagePropType.Guardrail:
                if (band != DetailBand.Far)
                {
                    Posts(builder, length, PostSpacing(6f, band), new Vector3(0.14f, 0.75f, 0.14f), WorldPalette.Pole);
                }

                Rail(builder, new Vector3(0f, 0.58f, 0f), new Vector3(0.12f, 0.32f, length), WorldPalette.Steel, null);
                break;
            case StagePropType.Fence when band == DetailBand.Far:
                break;
            case StagePropType.Fence:
                Posts(builder, length, PostSpacing(9f, band), new Vector3(0.16f, 1.2f, 0.16f), WorldPalette.FencePost);
                Rail(builder, new Vector3(0f, 0.55f, 0f), new Vector3(0.07f, 0.14f, length), WorldPalette.FenceRail, null);
                Rail(builder, new Vector3(0f, 1.0f, 0f), new Vector3(0.07f, 0.14f, length), WorldPalette.FenceRail, null);
                break;
            default:
                Rail(builder, new Vector3(0f, 0.55f, 0f), new Vector3(0.8f, 1.1f, length), WorldPalette.Stone, WorldPalette.StoneTop);
                break;
        }

        builder.ResetPlacement();
    }

    private static float PostSpacing(float near, DetailBand band) => band == DetailBand.Near ? near : near * 2f;

    // Every metre of edge beside a long road is in view somewhere, so its parts show only the faces the
    // road sees: a post its two broad sides, a rail its sides and, when it is wide enough to tell, its top.
    private static void Posts(MeshBuilder builder, float length, float spacing, Vector3 size, Color color)
    {
        var count = Math.Max(1, (int)MathF.Ceiling(length / spacing));
        var h = size * 0.5f;
        for (var i = 0; i < count; i++)
        {
            var centre = new Vector3(0f, h.Y, (-length * 0.5f) + ((i + 0.5f) * length / count));
            Side(builder, centre, new Vector3(h.X, 0f, 0f), new Vector3(0f, 0f, h.Z), new Vector3(0f, h.Y, 0f), color);
            Side(builder, centre, new Vector3(-h.X, 0f, 0f), new Vector3(0f, 0f, h.Z), new Vector3(0f, h.Y, 0f), color);
        }
    }

    private static void Rail(MeshBuilder builder, Vector3 centre, Vector3 size, Color sides, Color? top)
    {
        var h = size * 0.5f;
        var along = new Vector3(0f, 0f, h.Z);
        Side(builder, centre, new Vector3(h.X, 0f, 0f), along, new Vector3(0f, h.Y, 0f), sides);
        Side(builder, centre, new Vector3(-h.X, 0f, 0f), along, new Vector3(0f, h.Y, 0f), sides);
        if (top is { } topColor)
        {
            Side(builder, centre, new Vector3(0f, h.Y, 0f), along, new Vector3(h.X, 0f, 0f), topColor);
        }
    }

    // One face of a box, at centre + out, spanned by ±u and ±v, facing outwards.
    private static void Side(MeshBuilder builder, Vector3 centre, Vector3 outwards, Vector3 u, Vector3 v, Color color)
    {
        var middle = centre + outwards;
        var (a, b, c, d) = (middle - u - v, middle - u + v, middle + u + v, middle + u - v);
        if (Vector3.Dot(MeshBuilder.FaceNormal(a, b, c, normalize: false), outwards) >= 0f)
        {
            builder.Quad(a, b, c, d, color);
        }
        else
        {
            builder.Quad(a, d, c, b, color);
        }
    }
}

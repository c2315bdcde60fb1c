using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>The low-poly models of the stage props, at their base sizes before the prop's scale.</summary>
internal static partial class PropMesh
{
    /// <summary>Adds one prop, placed by its position, rotation and scale; bridges go through <see cref="BridgeMesh"/>.</summary>
    public static void Add(MeshBuilder builder, StageProp prop, int index)
    {
        if (IsRoadsideEdge(prop.Type))
        {
            AddEdge(builder, prop, DetailBand.Near);
            return;
        }

        builder.Place(prop.Position, EulerAngles.ToQuaternion(prop.Rotation), prop.Scale);
        switch (prop.Type)
        {
            case StagePropType.Barrier:
                AddBarrier(builder, BarrierRows.BlockLength);
                break;
            case StagePropType.Cone:
                OpenCone(builder, Vector3.Zero, 0.2f, 0.7f, 6, WorldPalette.ConeOrange);
                break;
            case StagePropType.Ramp:
                builder.Wedge(new Vector3(0, 0.5f, 0), new Vector3(4f, 1f, 6f), WorldPalette.Stripe, WorldPalette.AsphaltEdge);
                break;
            case StagePropType.Building:
                AddBuilding(builder, index);
                break;
            case StagePropType.Tree:
                AddTree(builder, index);
                break;
            case StagePropType.ParkedCar:
                AddParkedCar(builder, index);
                break;
            case StagePropType.Deck:
                AddDeck(builder, prop.Scale);
                break;
            case var type when IsLandmark(type):
                AddLandmark(builder, type, index);
                break;
            default:
                break;
        }

        builder.ResetPlacement();
    }

    /// <summary>Whether a prop of this type is drawn with fewer parts from <see cref="DrawCells.MiddleFrom"/> on.</summary>
    public static bool HasMiddleVariant(StagePropType type) => type is StagePropType.Tree or StagePropType.Fence or StagePropType.Guardrail;

    /// <summary>
    /// Adds the stand-in for one prop seen from the middle distance, inside the box of its full model: the
    /// parts a pixel or two thin there fewer (half the fence and guardrail posts), trees with fewer sides.
    /// </summary>
    public static void AddMiddle(MeshBuilder builder, StageProp prop, int index)
    {
        switch (prop.Type)
        {
            case var edge when IsRoadsideEdge(edge):
                AddEdge(builder, prop, DetailBand.Middle);
                break;
            case StagePropType.Tree:
                builder.Place(prop.Position, EulerAngles.ToQuaternion(prop.Rotation), prop.Scale);
                AddMiddleTree(builder, index);
                builder.ResetPlacement();
                break;
            default:
                Add(builder, prop, index);
                break;
        }
    }

    /// <summary>
    /// Adds the lighter stand-in for one prop seen from far off, inside the box of its full model: fewer
    /// faces, and the parts of a pixel or less (fence rails, posts, a barrier's stripe) left out.
    /// </summary>
    public static void AddLight(MeshBuilder builder, StageProp prop, int index)
    {
        switch (prop.Type)
        {
            case var edge when IsRoadsideEdge(edge):
                AddEdge(builder, prop, DetailBand.Far);
                break;
            case StagePropType.Tree:
                builder.Place(prop.Position, EulerAngles.ToQuaternion(prop.Rotation), prop.Scale);
                AddLightTree(builder, index);
                builder.ResetPlacement();
                break;
            case StagePropType.Barrier:
                builder.Place(prop.Position, EulerAngles.ToQuaternion(prop.Rotation), prop.Scale);
                AddLightBarrier(builder, BarrierRows.BlockLength);
                builder.ResetPlacement();
                break;
            default:
                Add(builder, prop, index);
                break;
        }
    }

    private static void AddBuilding(MeshBuilder builder, int index)
    {
        var wall = WorldPalette.Buildings[index % WorldPalette.Buildings.Length];
        Walls(builder, new Vector3(0, 5f, 0), new Vector3(10f, 10f, 10f), wall);
        builder.Box(new Vector3(0, 10.2f, 0), new Vector3(10.4f, 0.4f, 10.4f), WorldPalette.Roof);
        for (var floor = 0; floor < 3; floor++)
        {
            var y = 1.8f + (floor * 3f);
            var window = (index + floor) % 3 == 0 ? WorldPalette.WindowLit : WorldPalette.Window;
            Walls(builder, new Vector3(0, y, 0), new Vector3(10.08f, 1.1f, 10.08f), window);
        }
    }

    // The four upright faces of a box: a building's walls stand on the ground under their roof, and a band of
    // windows stands out of them by a few centimetres, so neither top nor bottom is ever seen.
    private static void Walls(MeshBuilder builder, Vector3 centre, Vector3 size, Color color)
    {
        var h = size * 0.5f;
        var (x, y, z) = (new Vector3(h.X, 0f, 0f), new Vector3(0f, h.Y, 0f), new Vector3(0f, 0f, h.Z));
        Side(builder, centre, x, z, y, color);
        Side(builder, centre, -x, z, y, color);
        Side(builder, centre, z, x, y, color);
        Side(builder, centre, -z, x, y, color);
    }

    private static void AddTree(MeshBuilder builder, int index)
    {
        var leaves = index % 2 == 0 ? WorldPalette.Leaves : WorldPalette.LeavesDark;
        OpenCone(builder, Vector3.Zero, 0.2f, 2.2f, 4, WorldPalette.Trunk);
        OpenCone(builder, new Vector3(0, 1.3f, 0), 1.7f, 3.3f, 6, leaves);
        OpenCone(builder, new Vector3(0, 3.1f, 0), 1.15f, 2.9f, 5, leaves * 1.12f);
    }

    // The full tree's two tiers and trunk with four sides and three: 11 triangles of its 15, of the same height
    // and on the same radii, so that the outline hardly changes at the hand-over.
    private static void AddMiddleTree(MeshBuilder builder, int index)
    {
        var leaves = index % 2 == 0 ? WorldPalette.Leaves : WorldPalette.LeavesDark;
        OpenCone(builder, Vector3.Zero, 0.2f, 2.2f, 3, WorldPalette.Trunk);
        OpenCone(builder, new Vector3(0, 1.3f, 0), 1.7f, 3.3f, 4, leaves);
        OpenCone(builder, new Vector3(0, 3.1f, 0), 1.15f, 2.9f, 4, leaves * 1.12f);
    }

    // One three-sided cone of leaves over a three-sided trunk: the full tree's outline in 6 triangles of its
    // 15. Three sides at 0, 120 and 240 degrees keep inside the full tree's six-sided lowest tier.
    private static void AddLightTree(MeshBuilder builder, int index)
    {
        var leaves = index % 2 == 0 ? WorldPalette.Leaves : WorldPalette.LeavesDark;
        OpenCone(builder, Vector3.Zero, 0.2f, 1.4f, 3, WorldPalette.Trunk);
        OpenCone(builder, new Vector3(0, 1.3f, 0), 1.7f, 4.7f, 3, leaves * 1.06f);
    }

    /// <summary>
    /// Adds <paramref name="blocks"/> concrete blocks laid end to end from <paramref name="first"/> to
    /// <paramref name="last"/> (the same heading and size) as one long block, full or as its lighter stand-in.
    /// </summary>
    public static void AddBarrierRow(MeshBuilder builder, StageProp first, StageProp last, int blocks, bool light)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(last);
        builder.Place((first.Position + last.Position) * 0.5f, EulerAngles.ToQuaternion(first.Rotation), first.Scale with { Z = 1f });
        var length = blocks * BarrierRows.BlockLength * first.Scale.Z;
        if (light)
        {
            AddLightBarrier(builder, length);
        }
        else
        {
            AddBarrier(builder, length);
        }

        builder.ResetPlacement();
    }

    // The block's top is under the stripe and both bottoms on the ground; the stripe stands out of the
    // concrete by a centimetre all round.
    private static void AddBarrier(MeshBuilder builder, float length)
    {
        Walls(builder, new Vector3(0, 0.45f, 0), new Vector3(1f, 0.9f, length), WorldPalette.Concrete);
        Walls(builder, new Vector3(0, 0.95f, 0), new Vector3(1.02f, 0.1f, length + 0.02f), WorldPalette.Stripe);
        Side(builder, new Vector3(0, 0.95f, 0), new Vector3(0f, 0.05f, 0f), new Vector3(0.51f, 0f, 0f), new Vector3(0f, 0f, (length * 0.5f) + 0.01f), WorldPalette.Stripe);
    }

    // The concrete block's long sides with the stripe's colour on its top: the stripe's 10 cm band is under
    // a pixel this far off, and the ends stand against the next block of a row.
    private static void AddLightBarrier(MeshBuilder builder, float length)
    {
        var centre = new Vector3(0f, 0.5f, 0f);
        var (across, up, along) = (new Vector3(0.5f, 0f, 0f), new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0f, length * 0.5f));
        Side(builder, centre, across, along, up, WorldPalette.Concrete);
        Side(builder, centre, -across, along, up, WorldPalette.Concrete);
        Side(builder, centre, up, across, along, WorldPalette.Stripe);
    }

    // A cone without its base, which is never seen: one triangle a segment.
    public static void OpenCone(MeshBuilder builder, Vector3 baseCenter, float radius, float height, int segments, Color color)
    {
        var apex = baseCenter + new Vector3(0f, height, 0f);
        for (var i = 0; i < segments; i++)
        {
            var a = Ring(i, segments) * radius;
            var b = Ring(i + 1, segments) * radius;
            var outward = Ring(i, segments) + Ring(i + 1, segments) + new Vector3(0f, 0.5f, 0f);
            builder.TriangleFacing(baseCenter + a, apex, baseCenter + b, outward, color);
        }
    }

    private static Vector3 Ring(int i, int segments)
    {
        var angle = i * MathF.Tau / segments;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    private static void AddParkedCar(MeshBuilder builder, int index)
    {
        var paint = WorldPalette.Cars[index % WorldPalette.Cars.Length];
        builder.Box(new Vector3(0, 0.65f, 0), new Vector3(2f, 0.7f, 4.5f), paint);
        builder.Box(new Vector3(0, 1.25f, -0.2f), new Vector3(1.8f, 0.5f, 2.4f), BoxColors.WithTop(WorldPalette.Window, paint));
        var tyre = Color.FromHex(0x1E1F22);
        builder.Box(new Vector3(0f, 0.33f, 1.4f), new Vector3(2.04f, 0.66f, 0.7f), tyre);
        builder.Box(new Vector3(0f, 0.33f, -1.4f), new Vector3(2.04f, 0.66f, 0.7f), tyre);
    }
}

/*
 * Builds the tall landmark models from boxes, cylinders and cones, in coordinates measured from
 * the ground at the prop's origin. They are drawn in two passes: Add places the builder and
 * reaches AddLandmark for the types IsLandmark accepts, while AddLandmarkGlow places and resets a
 * separate builder by itself. The glowing parts are fitted to gaps and surfaces of the solid
 * models by repeated numbers, so a change of size in one pass has to be matched in the other.
 */
using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

// The landmarks that tell one stage from another at a glance: tall, so that they show over the trees from
// the road, and few-sided, since a stage holds only one or two.
internal static partial class PropMesh
{
    /// <summary>
    /// Expects the builder to be placed already and leaves the reset to its caller. The remainder
    /// of index picks a colour, so it repeats along the palette and must not be negative. A type
    /// without a case of its own is drawn as a clock tower.
    /// </summary>
    private static void AddLandmark(MeshBuilder builder, StagePropType type, int index)
    {
        var paint = WorldPalette.Cars[index % WorldPalette.Cars.Length];
        switch (type)
        {
            case StagePropType.WaterTower:
                AddWaterTower(builder, paint);
                break;
            case StagePropType.Windmill:
                AddWindmill(builder);
                break;
            case StagePropType.Lighthouse:
                AddLighthouse(builder, paint);
                break;
            case StagePropType.Crane:
                AddCrane(builder);
                break;
            default:
                AddClockTower(builder, WorldPalette.Buildings[index % WorldPalette.Buildings.Length]);
                break;
        }
    }

    /// <summary>
    /// The parts of a landmark that shine by themselves (a lighthouse's lamp, a clock's faces, warning lamps
    /// on top), placed by the prop, for the stage's unlit mesh: at night they are what shows of it.
    /// </summary>
    public static void AddLandmarkGlow(MeshBuilder glow, StageProp prop)
    {
        // The same placement as the solid model gets, so the numbers below are in that model's own
        // coordinates.
        glow.Place(prop.Position, EulerAngles.ToQuaternion(prop.Rotation), prop.Scale);
        switch (prop.Type)
        {
            case StagePropType.Lighthouse:
                // Spans 20.6 to 23 m: from the top of the gallery (20.3 + 0.3) to the base of the
                // roof cone.
                glow.Cylinder(new Vector3(0f, 21.8f, 0f), 1.3f, 2.4f, 8, WorldPalette.Lamp);
                break;
            case StagePropType.ClockTower:
                // Wider than the 4.5 m tower, so it stands 10 cm out of all four walls.
                glow.Box(new Vector3(0f, 15.5f, 0f), new Vector3(4.7f, 2.6f, 4.7f), WorldPalette.ClockFace);
                break;
            case StagePropType.WaterTower:
                glow.Box(new Vector3(0f, 18.7f, 0f), new Vector3(0.5f, 0.5f, 0.5f), WorldPalette.WarningLamp);
                break;
            case StagePropType.Crane:
                // One lamp rests on the jib's tip (top at 20.6, end at z = 20), the other on the
                // rear of the counterweight.
                glow.Box(new Vector3(0f, 20.9f, 19.8f), new Vector3(0.6f, 0.6f, 0.6f), WorldPalette.WarningLamp);
                glow.Box(new Vector3(0f, 21.2f, -9.3f), new Vector3(0.6f, 0.6f, 0.6f), WorldPalette.WarningLamp);
                break;
            // A windmill has no light of its own and adds nothing.
            default:
                break;
        }

        glow.ResetPlacement();
    }

    /// <summary>
    /// Gates the landmark case in Add: a new landmark must be listed here as well as in
    /// AddLandmark's switch.
    /// </summary>
    public static bool IsLandmark(StagePropType type) =>
        type is StagePropType.WaterTower or StagePropType.Windmill or StagePropType.Lighthouse or StagePropType.Crane or StagePropType.ClockTower;

    /// <summary>
    /// Stacked from the ground: legs to 12 m, tank from 12 to 17, then the roof, whose tip at 18.6
    /// lies inside the warning lamp.
    /// </summary>
    private static void AddWaterTower(MeshBuilder builder, Color band)
    {
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-2.6f, -2.6f), (2.6f, -2.6f), (-2.6f, 2.6f), (2.6f, 2.6f)])
        {
            builder.Box(new Vector3(x, 6f, z), new Vector3(0.4f, 12f, 0.4f), WorldPalette.Pole);
        }

        builder.Box(new Vector3(0f, 4f, 0f), new Vector3(5.6f, 0.25f, 5.6f), WorldPalette.Pole);
        builder.Cylinder(new Vector3(0f, 14.5f, 0f), 3.5f, 5f, 10, WorldPalette.Tank);
        // 5 cm wider than the tank, so that the painted band shows outside it.
        builder.Cylinder(new Vector3(0f, 14.5f, 0f), 3.55f, 1f, 10, band);
        builder.Cone(new Vector3(0f, 17f, 0f), 3.7f, 1.6f, 10, WorldPalette.Roof);
    }

    private static void AddWindmill(MeshBuilder builder)
    {
        builder.Cone(Vector3.Zero, 4f, 18f, 8, WorldPalette.Whitewash);
        builder.Cylinder(new Vector3(0f, 12.5f, 0f), 2.1f, 3f, 8, WorldPalette.Whitewash);
        builder.Cone(new Vector3(0f, 14f, 0f), 2.4f, 2.6f, 8, WorldPalette.Roof);
        builder.Box(new Vector3(0f, 1.2f, 3.6f), new Vector3(1.2f, 2.4f, 0.3f), WorldPalette.Trunk);
        for (var sail = 0; sail < 4; sail++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (sail * MathF.PI / 2f) + 0.4f);
            var saved = builder.Transform;
            // Applied left to right: the sail turns about its own root, moves out to the hub in
            // front of the cap, then takes the prop's placement. Another order would swing it
            // about the wrong point.
            builder.Transform = Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(0f, 13.5f, 2.6f) * saved;
            // Centred at half its length, so the spar starts at the hub and reaches 8.4 m
            // outwards.
            builder.Box(new Vector3(0f, 4.2f, 0f), new Vector3(0.25f, 8.4f, 0.2f), WorldPalette.Trunk);
            builder.Box(new Vector3(0.8f, 5f, 0f), new Vector3(1.4f, 6.4f, 0.08f), WorldPalette.Sail);
            // Without this the next sail's turn would add to this one's.
            builder.Transform = saved;
        }
    }

    private static void AddLighthouse(MeshBuilder builder, Color stripe)
    {
        for (var band = 0; band < 5; band++)
        {
            // Bands 4 m high narrow from 3 m at the foot to 1.6 m at the top, ending at 20 m; the
            // even ones are white, so both ends are.
            var radius = 3f - (band * 0.35f);
            builder.Cylinder(new Vector3(0f, 2f + (band * 4f), 0f), radius, 4f, 10, band % 2 == 0 ? WorldPalette.Whitewash : stripe);
        }

        builder.Cylinder(new Vector3(0f, 20.3f, 0f), 1.9f, 0.6f, 10, WorldPalette.Pole);
        builder.Cone(new Vector3(0f, 23f, 0f), 1.7f, 1.4f, 8, stripe);
    }

    private static void AddCrane(MeshBuilder builder)
    {
        var yellow = BoxColors.WithTop(WorldPalette.CraneYellow, WorldPalette.CraneYellow * 1.1f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-4.5f, -4.5f), (4.5f, -4.5f), (-4.5f, 4.5f), (4.5f, 4.5f)])
        {
            builder.Box(new Vector3(x, 4f, z), new Vector3(0.8f, 8f, 0.8f), yellow);
        }

        builder.Box(new Vector3(0f, 8.4f, 0f), new Vector3(10f, 0.8f, 10f), yellow);
        builder.Box(new Vector3(0f, 14f, 0f), new Vector3(1.6f, 11f, 1.6f), yellow);
        builder.Box(new Vector3(0f, 17f, 2.5f), new Vector3(3f, 2.6f, 3.5f), BoxColors.WithTop(WorldPalette.Whitewash, WorldPalette.Roof));
        builder.Box(new Vector3(0f, 20f, 7f), new Vector3(1.2f, 1.2f, 26f), yellow);
        builder.Box(new Vector3(0f, 20f, -8f), new Vector3(2.4f, 2f, 3f), WorldPalette.Concrete);
        // The cable hangs from the jib's underside at about 19.5 m down to 10.5, where the hook
        // block begins.
        builder.Box(new Vector3(0f, 15f, 18f), new Vector3(0.1f, 9f, 0.1f), WorldPalette.Pole);
        builder.Box(new Vector3(0f, 10.2f, 18f), new Vector3(2.4f, 0.6f, 1.2f), WorldPalette.Pole);
    }

    private static void AddClockTower(MeshBuilder builder, Color wall)
    {
        builder.Box(new Vector3(0f, 0.05f, 0f), new Vector3(12f, 0.1f, 12f), WorldPalette.Paving);
        builder.Box(new Vector3(0f, 9f, 0f), new Vector3(4.5f, 18f, 4.5f), BoxColors.WithTop(wall, WorldPalette.Roof));
        // The hands are 4.75 m long against the glowing faces' 4.7, so their ends show 2.5 cm in
        // front of them.
        builder.Box(new Vector3(0f, 15.5f, 0f), new Vector3(4.75f, 0.3f, 0.3f), WorldPalette.Window);
        builder.Box(new Vector3(0f, 16.1f, 0f), new Vector3(0.3f, 1.4f, 4.75f), WorldPalette.Window);
        builder.Cone(new Vector3(0f, 18f, 0f), 3.4f, 4f, 4, WorldPalette.Roof);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-4.8f, -4.8f), (4.8f, -4.8f), (-4.8f, 4.8f), (4.8f, 4.8f)])
        {
            builder.Box(new Vector3(x, 0.5f, z), new Vector3(1.4f, 1f, 1.4f), WorldPalette.Concrete);
            // The cone has no base and starts at the planter's top, 1 m up.
            OpenCone(builder, new Vector3(x, 1f, z), 0.9f, 2.4f, 5, WorldPalette.Leaves);
        }
    }
}

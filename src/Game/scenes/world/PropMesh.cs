using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>The low-poly models of the stage props, at their base sizes before the prop's scale.</summary>
internal static class PropMesh
{
    /// <summary>Adds one prop, placed by its position, rotation and scale; bridges go through <see cref="BridgeMesh"/>.</summary>
    public static void Add(MeshBuilder builder, StageProp prop, int index)
    {
        builder.Place(prop.Position, EulerAngles.ToQuaternion(prop.Rotation), prop.Scale);
        switch (prop.Type)
        {
            case StagePropType.Barrier:
                builder.Box(new Vector3(0, 0.45f, 0), new Vector3(1f, 0.9f, 3f), BoxColors.WithTop(WorldPalette.Concrete, WorldPalette.ConcreteTop));
                builder.Box(new Vector3(0, 0.95f, 0), new Vector3(1.02f, 0.1f, 3.02f), WorldPalette.Stripe);
                break;
            case StagePropType.Cone:
                builder.Cone(Vector3.Zero, 0.2f, 0.7f, 6, WorldPalette.ConeOrange);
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
            default:
                break;
        }

        builder.ResetPlacement();
    }

    private static void AddBuilding(MeshBuilder builder, int index)
    {
        var wall = WorldPalette.Buildings[index % WorldPalette.Buildings.Length];
        builder.Box(new Vector3(0, 5f, 0), new Vector3(10f, 10f, 10f), BoxColors.WithTop(wall, WorldPalette.Roof));
        builder.Box(new Vector3(0, 10.2f, 0), new Vector3(10.4f, 0.4f, 10.4f), WorldPalette.Roof);
        for (var floor = 0; floor < 3; floor++)
        {
            var y = 1.8f + (floor * 3f);
            var window = (index + floor) % 3 == 0 ? WorldPalette.WindowLit : WorldPalette.Window;
            builder.Box(new Vector3(0, y, 0), new Vector3(10.08f, 1.1f, 10.08f), BoxColors.WithTop(window, wall));
        }
    }

    private static void AddTree(MeshBuilder builder, int index)
    {
        var leaves = index % 2 == 0 ? WorldPalette.Leaves : WorldPalette.LeavesDark;
        builder.Box(new Vector3(0, 1f, 0), new Vector3(0.35f, 2f, 0.35f), WorldPalette.Trunk);
        builder.Cone(new Vector3(0, 1.4f, 0), 1.7f, 3.2f, 7, leaves);
        builder.Cone(new Vector3(0, 3.2f, 0), 1.2f, 2.8f, 7, leaves * 1.12f);
    }

    private static void AddParkedCar(MeshBuilder builder, int index)
    {
        var paint = WorldPalette.Cars[index % WorldPalette.Cars.Length];
        builder.Box(new Vector3(0, 0.65f, 0), new Vector3(2f, 0.7f, 4.5f), paint);
        builder.Box(new Vector3(0, 1.25f, -0.2f), new Vector3(1.8f, 0.5f, 2.4f), BoxColors.WithTop(WorldPalette.Window, paint));
        var tyre = Color.FromHex(0x1E1F22);
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -0.85f : 0.85f;
            var z = i < 2 ? 1.4f : -1.4f;
            builder.Box(new Vector3(x, 0.33f, z), new Vector3(0.34f, 0.66f, 0.7f), tyre);
        }
    }
}

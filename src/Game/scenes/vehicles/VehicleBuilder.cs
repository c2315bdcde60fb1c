using System.Numerics;
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Scenes.Vehicles;

/// <summary>
/// Builds a vehicle of the catalog as scene objects: the root carries the rigid body, the chassis box, the
/// <see cref="VehicleController"/> and the engine sounds; under it sit the body model, the four wheels
/// ("WheelFL", "WheelFR", "WheelRL", "WheelRR", each with its spinning "Tyre" and the hidden dust puffs
/// "FLeft", "Particle2", "Particle3", "Particle4"), and the hidden effect objects "GroundWheel",
/// "WaterWheel", "Splash", "Wipers" and "Arrow". The root's origin is on the ground, facing +z.
/// </summary>
public static partial class VehicleBuilder
{
    /// <summary>The tag of every vehicle root.</summary>
    public const string VehicleTag = "Player";

    private const float TyreWidth = 0.26f;
    private const float ChassisClearance = 0.32f;

    /// <summary>The wheel object names, front left, front right, rear left, rear right.</summary>
    public static IReadOnlyList<string> WheelNames { get; } = ["WheelFL", "WheelFR", "WheelRL", "WheelRR"];

    /// <summary>The per-wheel effect object names.</summary>
    public static IReadOnlyList<string> WheelEffectNames { get; } = ["FLeft", "Particle2", "Particle3", "Particle4"];

    /// <summary>The effect object names under the root, hidden until the level rules show them.</summary>
    public static IReadOnlyList<string> EffectNames { get; } = ["GroundWheel", "WaterWheel", "Splash", "Wipers", "Arrow"];

    /// <summary>Builds vehicle <paramref name="number"/> (1..8) at the origin; an unknown number logs an error and builds vehicle 1.</summary>
    public static SceneObject Build(GameInstance game, int number)
    {
        if (!VehicleCatalog.Exists(number))
        {
            game.Log.Error($"VehicleBuilder: there is no vehicle {number} (vehicles run from 1 to {VehicleCatalog.Count}); building vehicle 1 instead");
            number = 1;
        }

        var design = VehicleCatalog.Get(number);
        var root = game.CreateObject($"Vehicle{design.Number}");
        root.Tag = VehicleTag;
        var body = root.AddComponent<RigidBody>();
        body.Mass = design.Handling.Mass;
        AddChassis(root, design);
        AddModel(root, design);
        for (var i = 0; i < WheelNames.Count; i++)
        {
            AddWheel(root, design, i);
        }

        AddEffects(root, design);
        AddLampGlows(root, design);
        var controller = root.AddComponent<VehicleController>();
        controller.Handling = design.Handling.Clone();
        var audio = root.AddComponent<VehicleAudio>();
        audio.SetEngineNote(EngineNoteHz(design.Style));
        audio.BeepsInReverse = design.Style == VehicleBodyStyle.Truck;
        return root;
    }

    /// <summary>The height of the roof above the ground, in metres.</summary>
    public static float RoofHeight(VehicleDesign design) => ProfileFor(design).Roof;

    private static void AddChassis(SceneObject root, VehicleDesign design)
    {
        var profile = ProfileFor(design);
        var height = profile.Roof - ChassisClearance;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(design.Width - 0.12f, height, design.Length - 0.05f);
        box.Center = new Vector3(0f, ChassisClearance + (height * 0.5f), 0f);
    }

    private static void AddModel(SceneObject root, VehicleDesign design)
    {
        var model = root.CreateChild("Body");
        var builder = new MeshBuilder();
        BuildBody(builder, design);
        model.AddComponent<MeshRenderer>().Mesh = builder.Build($"Vehicle{design.Number}Body");
        model.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Color.White) { Name = "VehiclePaint" };
    }

    private static void AddWheel(SceneObject root, VehicleDesign design, int index)
    {
        var front = index < 2;
        var left = index % 2 == 0;
        var wheelObject = root.CreateChild(WheelNames[index]);
        var x = ((design.Width * 0.5f) - (TyreWidth * 0.5f)) * (left ? -1f : 1f);
        var z = design.Wheelbase * 0.5f * (front ? 1f : -1f);
        wheelObject.Transform.LocalPosition = new Vector3(x, design.WheelRadius, z);
        var tyre = wheelObject.CreateChild("Tyre");
        tyre.AddComponent<MeshRenderer>().Mesh = TyreMesh(design, left);
        tyre.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Color.White) { Name = "VehicleTyre" };
        var wheel = wheelObject.AddComponent<VehicleWheel>();
        wheel.Radius = design.WheelRadius;
        wheel.IsFront = front;
        wheel.Model = tyre;
        AddWheelPuffs(wheelObject, design);
    }
}

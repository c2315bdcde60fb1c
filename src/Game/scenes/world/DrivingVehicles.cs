using System.Globalization;
using System.Numerics;
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>
/// Where the driving scene gets its vehicles. Each has its guidance arrow as the child "Arrow" and its
/// finish camera as the child "OtherCamera". Until the vehicle kit's models are in, a vehicle is a plain box body.
/// </summary>
public static class DrivingVehicles
{
    /// <summary>How many vehicles the garage sells.</summary>
    public const int Count = 8;

    /// <summary>Builds garage vehicle <paramref name="number"/> (1..8), hidden.</summary>
    public static SceneObject Build(GameInstance game, int number, WorldMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(materials);
        var root = StandIn(game, number, materials);
        AddFinishCamera(root);
        root.SetActive(false);
        return root;
    }

    /// <summary>The vehicle's guidance arrow.</summary>
    public static SceneObject? ArrowOf(SceneObject vehicle) => vehicle?.Find("Arrow");

    /// <summary>The camera that circles the vehicle after the finish.</summary>
    public static SceneObject? FinishCameraOf(SceneObject vehicle) => vehicle?.Find("OtherCamera");

    private static SceneObject StandIn(GameInstance game, int number, WorldMaterials materials)
    {
        var root = game.CreateObject("Vehicle" + number.ToString(CultureInfo.InvariantCulture));
        root.Tag = "Player";
        root.AddComponent<RigidBody>().Mass = 1200f;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.9f, 1.3f, 4.2f);
        box.Center = new Vector3(0f, 0.85f, 0f);
        root.AddComponent<StandInVehicle>();
        var paint = WorldPalette.Cars[(number - 1 + WorldPalette.Cars.Length) % WorldPalette.Cars.Length];
        var mesh = new MeshBuilder()
            .Box(new Vector3(0f, 0.75f, 0f), new Vector3(1.9f, 0.8f, 4.2f), paint)
            .Box(new Vector3(0f, 1.4f, -0.3f), new Vector3(1.7f, 0.55f, 2.2f), BoxColors.WithTop(WorldPalette.Window, paint))
            .Build("StandInVehicle");
        var model = root.CreateChild("Body").AddComponent<MeshRenderer>();
        model.Mesh = mesh;
        model.SharedMaterial = materials.Lit;
        var arrow = root.CreateChild("Arrow");
        arrow.Transform.LocalPosition = new Vector3(0f, 2.9f, 0f);
        var arrowRenderer = arrow.AddComponent<MeshRenderer>();
        Vector2[] outline = [new(0f, 0.9f), new(0.6f, 0.1f), new(0.22f, 0.1f), new(0.22f, -0.8f), new(-0.22f, -0.8f), new(-0.22f, 0.1f), new(-0.6f, 0.1f)];
        arrowRenderer.Mesh = new MeshBuilder().Place(Vector3.Zero, new Vector3(90f, 0f, 0f)).Extrude(outline, 0.18f, WorldPalette.GateGreen).Build("Arrow");
        arrowRenderer.SharedMaterial = materials.Arrow;
        arrow.SetActive(false);
        return root;
    }

    private static void AddFinishCamera(SceneObject vehicle)
    {
        var orbit = vehicle.CreateChild("OtherCamera");
        orbit.Transform.LocalPosition = new Vector3(0f, 3.4f, -9f);
        orbit.Transform.LocalRotation = Transform.LookRotation(new Vector3(0f, -2.4f, 9f), Vector3.UnitY);
        var camera = orbit.AddComponent<Camera>();
        camera.FarClip = 700f;
        camera.Depth = 1f;
        var bob = orbit.AddComponent<Level.camera_bobing>();
        bob.Is_bob = true;
        bob.mag = 0.12f;
        bob.speed = 1.4f;
        orbit.SetActive(false);
    }
}

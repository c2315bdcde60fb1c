using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Scenes.Vehicles;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>
/// The driving scene's vehicles: the garage's models, each with its guidance arrow as the child "Arrow"
/// and the camera that circles it after the finish as the child "OtherCamera".
/// </summary>
public static partial class DrivingVehicles
{
    /// <summary>How many vehicles the garage sells.</summary>
    public const int Count = 8;

    /// <summary>Builds garage vehicle <paramref name="number"/> (1..8), hidden; at <paramref name="night"/> with its lamps burning.</summary>
    public static SceneObject Build(GameInstance game, int number, bool night = false)
    {
        ArgumentNullException.ThrowIfNull(game);
        var root = VehicleBuilder.Build(game, number);
        AddFinishCamera(root);
        AddLights(root, VehicleCatalog.Get(VehicleCatalog.Exists(number) ? number : 1), night);
        root.SetActive(false);
        return root;
    }

    /// <summary>The vehicle's guidance arrow.</summary>
    public static SceneObject? ArrowOf(SceneObject vehicle) => vehicle?.Find("Arrow");

    /// <summary>The camera that circles the vehicle after the finish.</summary>
    public static SceneObject? FinishCameraOf(SceneObject vehicle) => vehicle?.Find("OtherCamera");

    private static void AddFinishCamera(SceneObject vehicle)
    {
        var orbit = vehicle.CreateChild("OtherCamera");
        orbit.Transform.LocalPosition = new Vector3(0f, 3.4f, -9f);
        orbit.Transform.LocalRotation = Transform.LookRotation(new Vector3(0f, -2.4f, 9f), WorldAxes.Up);
        var view = orbit.CreateChild("View");
        var camera = view.AddComponent<Camera>();
        camera.FarClip = 700f;
        camera.Depth = 1f;
        view.AddComponent<Level.OrbitClearance>();
        var bob = orbit.AddComponent<Level.camera_bobing>();
        bob.Is_bob = true;
        bob.mag = 0.12f;
        bob.speed = 1.4f;
        orbit.SetActive(false);
    }
}

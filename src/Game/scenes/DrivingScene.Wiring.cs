/*
 * Creates the parts that tie the driving scene together: the loading screen with its loader, the
 * main camera, and two components that hold the eight vehicles in named slots. Build calls these
 * once the cars exist in garage order, so cars[v - 1] is vehicle v. CreatePlacement also needs the
 * main camera built first, and CreateSteeringSwitch the game pad.
 */
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes.World;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Scenes;

public static partial class DrivingScene
{
    private static My_scene_loader CreateSceneLoader(GameInstance game)
    {
        var canvas = UiBuilder.Canvas(game, "LoaderCanvas", sortOrder: 20).Object;
        var screen = LoadingScreen.Create(canvas, "BG_Img", TitleArt.Shared, out var bar);
        // Built inactive, so that it does not cover the scene until something activates it.
        screen.SetActive(false);
        var loader = game.CreateObject("My_scene_loader").AddComponent<My_scene_loader>();
        loader.BG_Img = screen;
        loader.filler_image = bar;
        return loader;
    }

    private static SceneObject CreateMainCamera(GameInstance game)
    {
        var camera = game.CreateObject("MainCamera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new System.Numerics.Vector3(0f, 4f, -6f);
        var view = camera.AddComponent<Camera>();
        view.FarClip = 700f;
        view.FieldOfView = 62f;
        camera.AddComponent<FollowCamera>();
        camera.AddComponent<WheelCamera>();
        camera.AddComponent<CameraShake>();
        return camera;
    }

    // Garage vehicles 1..4 sit in the slots Car4, Car2, Car3, Car1; 5..8 in Car5..Car8.
    private static CameraSwitch CreatePlacement(GameInstance game, SceneObject mainCamera, List<SceneObject> cars)
    {
        var placement = game.CreateObject("CameraSwitch").AddComponent<CameraSwitch>();
        // Relies on the FollowCamera that CreateMainCamera adds to this object.
        placement.MainCam = mainCamera.GetComponent<FollowCamera>();
        placement.Car4 = cars[0];
        placement.Car2 = cars[1];
        placement.Car3 = cars[2];
        placement.Car1 = cars[3];
        placement.Car5 = cars[4];
        placement.Car6 = cars[5];
        placement.Car7 = cars[6];
        placement.Car8 = cars[7];
        // Arrows keep the cars' slot order: garage vehicle 1 is cars[0], so its arrow goes to
        // Arrow4 as its body goes to Car4. Changing one pairing alone would give a slot another
        // vehicle's arrow.
        placement.Arrow4 = DrivingVehicles.ArrowOf(cars[0]);
        placement.Arrow2 = DrivingVehicles.ArrowOf(cars[1]);
        placement.Arrow3 = DrivingVehicles.ArrowOf(cars[2]);
        placement.Arrow1 = DrivingVehicles.ArrowOf(cars[3]);
        placement.Arrow5 = DrivingVehicles.ArrowOf(cars[4]);
        placement.Arrow6 = DrivingVehicles.ArrowOf(cars[5]);
        placement.Arrow7 = DrivingVehicles.ArrowOf(cars[6]);
        placement.Arrow8 = DrivingVehicles.ArrowOf(cars[7]);
        return placement;
    }

    /// <summary>
    /// The slot names differ from those in CreatePlacement: cars[0] is RedCar here but Car4 there.
    /// Indexing up to cars[7] throws when fewer than eight vehicles were built.
    /// </summary>
    private static ChangeControl CreateSteeringSwitch(GameInstance game, List<SceneObject> cars, GamePadObjects gamePad)
    {
        var steering = game.CreateObject("ChangeControl").AddComponent<ChangeControl>();
        steering.RedCar = cars[0];
        steering.BlackCar = cars[1];
        steering.BlueCar = cars[2];
        steering.YellowCar = cars[3];
        steering.Car5 = cars[4];
        steering.Car6 = cars[5];
        steering.Car7 = cars[6];
        steering.Car8 = cars[7];
        steering.Right = gamePad.Right.Object;
        steering.Left = gamePad.Left.Object;
        gamePad.ControlChange.Clicked.Add(steering.StearingOnOff);
        return steering;
    }
}

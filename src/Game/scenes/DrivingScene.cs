using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Scenes.World;

namespace CheckpointDrive.Game.Scenes;

/// <summary>
/// The driving scene "GameScene": thirty stages built from their layouts, eight vehicles, the follow and
/// finish cameras, guidance arrows, fireworks and the on-screen controls. The level rules add their
/// panels and components through <see cref="AddLevelRules"/> (or the callback of the longer overload).
/// </summary>
public static partial class DrivingScene
{
    /// <summary>The folder holding the game's data files.</summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Builds the scene as the build list does, with the level rules added.</summary>
    public static void Build(GameInstance game) => Build(game, AddLevelRules, null);

    /// <summary>Builds the scene from a stage catalog (read from <see cref="ContentFolder"/> when null), then hands it to <paramref name="addLevelRules"/>.</summary>
    public static DrivingSceneObjects Build(GameInstance game, Action<DrivingSceneObjects>? addLevelRules, StageCatalog? catalog = null)
    {
        ArgumentNullException.ThrowIfNull(game);
        catalog ??= StageCatalog.LoadAll(ContentFolder, game.Log);

        // A "next" after stage 30 leaves 31 behind; it must read as 16 before anything builds or reads the stage.
        GameManager.NormaliseStage();
        var world = WorldBuilder.Build(game, catalog, MenuManager.StageSelection);
        var cars = new List<SceneObject>();
        var night = world.ShownFor(MenuManager.StageSelection)?.Layout.Theme.TimeOfDay == StageTimeOfDay.Night;
        for (var number = 1; number <= DrivingVehicles.Count; number++)
        {
            cars.Add(DrivingVehicles.Build(game, number, night));
        }

        var mainCamera = CreateMainCamera(game);
        var gamePad = GamePadBuilder.Build(game);
        var link = gamePad.GamePadPanel.AddComponent<GamePadLink>();
        link.Controls = gamePad;
        var onScreen = gamePad.Canvas.Object.AddComponent<Controls.OnScreenControls>();
        onScreen.Controls = gamePad.Canvas;
        onScreen.Mode = Controls.ControlsSettings.OnScreenMode(game);
        link.Cars = cars;
        var objects = new DrivingSceneObjects
        {
            cars = cars,
            LevelsStage = world.LevelsStage,
            ParkingStage = world.ParkingStage,
            CP = world.CP,
            parkingLevel = world.ParkingTargets,
            Stages = world.Stages,
            World = world,
            Fireworks = world.Fireworks,
            MainCamera = mainCamera,
            OtherCameras = cars.ConvertAll(c => DrivingVehicles.FinishCameraOf(c)!),
            Arrows = cars.ConvertAll(c => DrivingVehicles.ArrowOf(c)!),
            GamePad = gamePad,
            CameraSwitch = CreatePlacement(game, mainCamera, cars),
            ChangeControl = CreateSteeringSwitch(game, cars, gamePad),
            SceneLoader = CreateSceneLoader(game),
            LevelRules = game.CreateObject("LevelRules"),
        };
        addLevelRules?.Invoke(objects);
        Effects.EffectsPlacement.AddFpsOverlay(game);
        return objects;
    }
}

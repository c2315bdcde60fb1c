using CheckpointDrive.Engine.Audio;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Promo;
using Timer = CheckpointDrive.Game.Level.Timer;

namespace CheckpointDrive.Game.Scenes;

/// <summary>
/// Adds the level rules to a driving scene's world: the level controller, the countdown, the screens, the
/// trigger rules on every vehicle, the guidance on every arrow and the fireworks.
/// </summary>
public static class LevelRules
{
    /// <summary>Builds the level's controller, screens and rules over the world; returns the controller.</summary>
    public static GameManager Attach(GameInstance game, LevelWorld world)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(world);
        GameManager.NormaliseStage();
        RateUsMenu.Register(game);
        var root = game.CreateObject("GameManager");
        var manager = root.AddComponent<GameManager>();
        var timer = root.AddComponent<Timer>();
        manager.cars = [.. world.Cars];
        manager.LevelsStage = [.. world.LevelsStage];
        manager.ParkingStage = [.. world.ParkingStage];
        manager.GamePadPanel = world.GamePadPanel;
        timer.GamePad = world.GamePadPanel;
        manager.ReadySound = Sound(root, "ReadySound", LevelSounds.Ready);
        var (gamePanel, checkpointsLeft) = LevelScreens.Build(game, manager, timer, MenuManager.StageSelection);
        var effects = LevelEffects.Build(game);
        var rules = new VehicleRuleParts(world, gamePanel, checkpointsLeft, effects);
        foreach (var car in world.Cars)
        {
            if (car is not null)
            {
                rules.AddTo(car);
            }
        }

        return manager;
    }

    internal static AudioSource Sound(SceneObject parent, string name, AudioClip clip)
    {
        var source = parent.CreateChild(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}

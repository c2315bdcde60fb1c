using System.Numerics;
using CheckpointDrive.Engine.Audio;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Effects;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Promo;
using CheckpointDrive.Game.Scenes.Ads;
using CheckpointDrive.Kits.UiAnimation;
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
        EnsureSceneLoader(game);
        var root = game.CreateObject("GameManager");
        var manager = root.AddComponent<GameManager>();
        var timer = root.AddComponent<Timer>();
        manager.cars = [.. world.Cars];
        manager.LevelsStage = [.. world.LevelsStage];
        manager.ParkingStage = [.. world.ParkingStage];
        manager.GamePadPanel = world.GamePadPanel;
        timer.GamePad = world.GamePadPanel;
        var autopilot = root.AddComponent<LevelAutopilot>();
        autopilot.Routes = world.Routes;
        autopilot.Cars = world.Cars;
        manager.ReadySound = Sound(root, "ReadySound", LevelSounds.Ready);
        var (gamePanel, checkpointsLeft) = LevelScreens.Build(game, manager, timer, MenuManager.StageSelection);
        LevelScreens.MissedCheckpoint(gamePanel, world.Layouts);
        LevelScreens.ParkedHeading(gamePanel, world.Layouts, MenuManager.StageSelection);
        var run = Records.RecordsPlacement.Attach(root, manager, world, gamePanel);
        LevelScreens.ShowRunSplits(gamePanel, run);
        LevelScreens.KeepClearOfBanners(gamePanel, manager.ReadyPanel, world.GamePadPanel);
        // The complete panel's buttons must answer at once (its way back to the menu already shows an
        // interstitial), so it shows our own titles in the native slot and plays no ad of its own.
        AdPlacements.AttachToDrivingScene(gamePanel, manager.PausePanel, manager.CompeletPanel, manager.FailPanel, ButtonsOf(manager.FailPanel));
        AnimateIn(manager.CompeletPanel);
        AnimateIn(manager.FailPanel);
        var effects = LevelEffects.Build(game, world.Fireworks);
        var rateUs = CarCollision.OffersRateUs(game) ? RateUsMenu.CreateHidden(game) : null;
        var rules = new VehicleRuleParts(world, gamePanel, checkpointsLeft, effects, rateUs);
        for (var i = 0; i < world.Cars.Count; i++)
        {
            if (world.Cars[i] is { } car)
            {
                rules.AddTo(car, i);
            }
        }

        return manager;
    }

    // The result panels' cards pop in and their buttons slide up, each a little later than the last, every
    // time they open.
    private static void AnimateIn(SceneObject? panel)
    {
        var card = panel?.Find("Card");
        if (panel is null || card is null)
        {
            return;
        }

        var animated = new List<SceneObject> { card };
        card.AddComponent<TweenAnimation>().Tween = UiTween.Scale(0.35f, 0.8f);
        var seconds = 0.3f;
        foreach (var button in card.GetComponentsInChildren<Button>(includeInactive: true))
        {
            button.Object.AddComponent<TweenAnimation>().Tween = UiTween.Slide(seconds, new Vector2(0f, 40f));
            animated.Add(button.Object);
            seconds += 0.1f;
        }

        panel.AddComponent<animplayer>().objs = [.. animated];
    }

    private static List<Button?> ButtonsOf(SceneObject? panel) =>
        panel is null ? [] : panel.GetComponentsInChildren<Button>(includeInactive: true).ConvertAll(static b => (Button?)b);

    /// <summary>Gives the scene a loader with its loading screen when the world brought none.</summary>
    private static void EnsureSceneLoader(GameInstance game)
    {
        if (game.FindComponent<My_scene_loader>() is not null)
        {
            return;
        }

        var canvas = UiBuilder.Canvas(game, "LoaderCanvas", sortOrder: 60).Object;
        var screen = LoadingScreen.Create(canvas, "BG_Img", TitleArt.Paint(), out var bar);
        screen.SetActive(false);
        var loader = game.CreateObject("My_scene_loader").AddComponent<My_scene_loader>();
        loader.BG_Img = screen;
        loader.filler_image = bar;
    }

    internal static AudioSource Sound(SceneObject parent, string name, AudioClip clip)
    {
        var source = parent.CreateChild(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}

using CheckpointDrive.Engine.Audio;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// Runs one level of the driving scene: activates the chosen vehicle and stage, holds the game on the start
/// panel, runs the get-ready phase and carries out pause, resume, restart, next level and back to menu.
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>The level controller of the driving scene; never cleared when the scene ends.</summary>
    public static GameManager? Instance;

    /// <summary>1 = the menu opens directly on the stage list and restores the vehicle from <see cref="SelectedCar"/>.</summary>
    public static int GoToStagePanel;

    /// <summary>The vehicle to restore in the menu.</summary>
    public static int SelectedCar;

    internal static void ResetSharedState()
    {
        Instance = null;
        GoToStagePanel = 0;
        SelectedCar = 0;
    }

    /// <summary>The vehicle objects; element v - 1 is garage vehicle v.</summary>
    public SceneObject?[] cars = [];

    /// <summary>The career stages; element s - 1 is stage s (1..15).</summary>
    public SceneObject?[] LevelsStage = [];

    /// <summary>The parking stages; element s - 16 is stage s (16..30).</summary>
    public SceneObject?[] ParkingStage = [];

    /// <summary>The get-ready overlay.</summary>
    public SceneObject? ReadyPanel;

    /// <summary>The get-ready sound.</summary>
    public AudioSource? ReadySound;

    /// <summary>The start panel with the start button.</summary>
    public SceneObject? StartPanel;

    /// <summary>The pause panel.</summary>
    public SceneObject? PausePanel;

    /// <summary>The level-complete panel.</summary>
    public SceneObject? CompeletPanel;

    /// <summary>The on-screen driving controls.</summary>
    public SceneObject? GamePadPanel;

    /// <summary>The failure panel.</summary>
    public SceneObject? FailPanel;

    /// <summary>The loading overlay shown while leaving.</summary>
    public SceneObject? loadingPanel;

    /// <summary>Shows the cash balance.</summary>
    public UiText? scoreText;

    private readonly NumberText _cash = new();

    /// <summary>The run's moments, for the features that follow a run (records, ghosts, replays).</summary>
    public LevelMoments Moments { get; } = new();

    /// <summary>
    /// Turns the stage value 31, left by the next step after the last parking stage, into 16. It runs when the
    /// controller is created, before any component of the scene starts and reads the stage.
    /// </summary>
    public static void NormaliseStage()
    {
        if (MenuManager.StageSelection == 31)
        {
            MenuManager.StageSelection = 16;
        }
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        Instance = this;
        NormaliseStage();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        Game.Time.TimeScale = 1f;
        GameLinks.ShowBanner(Game);
        Game.Audio.ListenerVolume = Game.Preferences.GetFloat("Sound_Volume");
        GameLinks.PlayMusic(Game);
        SetActive(At(cars, MenuManager.TruckSelection - 1), true);
        GoToStagePanel = 0;
        SetActive(PausePanel, false);
        SetActive(FailPanel, false);
        ShowChosenStage();
        GameLinks.PlaceVehicle();
        PrepareCashTexts();
        RememberCashAtStart();
        StageEvents.Prepare();
        StartPanelFunc();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (scoreText is not null)
        {
            scoreText.Text = _cash.Format(Game.Preferences.GetInt("HightScore"));
        }

        WatchKeys();
    }

    // The checkpoints and the finish each pay out: the balances after them are formatted now, not mid-drive.
    private void PrepareCashTexts()
    {
        var payouts = StageTables.CheckpointsToPass(MenuManager.StageSelection) + 1;
        var cash = Game.Preferences.GetInt("HightScore");
        _cash.PrepareRun(cash + CarCollision.Payout, CarCollision.Payout, payouts);
    }

    private void ShowChosenStage()
    {
        foreach (var stage in LevelsStage)
        {
            SetActive(stage, false);
        }

        foreach (var stage in ParkingStage)
        {
            SetActive(stage, false);
        }

        var s = MenuManager.StageSelection;
        if (s is >= 1 and <= 15)
        {
            SetActive(At(LevelsStage, s - 1), true);
        }
        else if (s >= 16)
        {
            NormaliseStage();
            SetActive(At(ParkingStage, MenuManager.StageSelection - 16), true);
        }
    }

    private SceneObject? At(SceneObject?[] list, int index)
    {
        if (index >= 0 && index < list.Length)
        {
            return list[index];
        }

        Game.Log.Warning($"GameManager on {Object.Path}: no entry {index} in a list of {list.Length}");
        return null;
    }

    private static void SetActive(SceneObject? obj, bool active) => obj?.SetActive(active);
}

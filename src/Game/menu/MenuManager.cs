using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Menu;

/// <summary>
/// The menu scene's controller: when the menu opens it resumes game time, restores the volumes,
/// starts the music, chooses the opening panel and shows which stages are open and how far the
/// player has come; every frame it redraws the cash, turns the sky and runs the garage. Its public
/// operations are the menu's button bindings.
/// </summary>
public sealed partial class MenuManager : Component
{
    /// <summary>The stage being played: 1..15 career, 16..30 parking, 0 none chosen; 31 only between a next step after stage 30 and the next driving-scene start.</summary>
    public static int StageSelection;

    /// <summary>The chosen vehicle, 1..8.</summary>
    public static int TruckSelection;

    /// <summary>The level number appended to analytics event names; the next-level step leaves it alone.</summary>
    public static int levelNum;

    /// <summary>The menu controller of the current menu scene.</summary>
    public static MenuManager? instance;

    internal static void ResetSharedState()
    {
        StageSelection = 0;
        TruckSelection = 0;
        levelNum = 0;
        instance = null;
    }

    /// <summary>The title panel.</summary>
    public SceneObject? StartPanel;

    /// <summary>The garage panel.</summary>
    public SceneObject? CarSelectPanel;

    /// <summary>The stage list.</summary>
    public SceneObject? StageSelectPanel;

    /// <summary>The store panel.</summary>
    public SceneObject? StorePanel;

    /// <summary>The cash balance, first place.</summary>
    public UiText? scoreText1;

    /// <summary>The cash balance, second place.</summary>
    public UiText? scoreText2;

    /// <summary>A notice hidden when the menu starts.</summary>
    public SceneObject? VideoNot;

    private readonly CachedNumber _cashShown = new();

    /// <summary>The ad controller as the menu reaches it; null skips every ad step.</summary>
    public IMenuAds? Ads { get; set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        instance = this;
        Game.Time.TimeScale = 1f;
        Game.App.KeepScreenAwake = true;
        TruckSelection = 1;
        VideoNot?.SetActive(false);
        Active_start_panel();
        Game.Audio.ListenerVolume = Game.Preferences.GetFloat(MenuKeys.Sound);
        GameLinks.PlayMusic(Game, Game.Preferences.GetFloat(MenuKeys.Music));
        ShowStageLocks();
        CheckLevelSelectionsCompletedLevelsProgress();
    }

    /// <inheritdoc />
    protected override void OnCreated() => Ads ??= GameLinks.MenuAds();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        Game.Rendering.SkyMaterial?.SetFloat(RenderSettings.SkyRotationProperty, (float)Game.Time.GameSeconds);
        var cash = Game.Preferences.GetInt(MenuKeys.Cash);
        if (_cashShown.Changed(cash, out var text))
        {
            SetText(scoreText1, text);
            SetText(scoreText2, text);
        }

        // While a screen waits for a key to bind, Escape only gives up the wait.
        if (Game.Input.Pressed(Key.Escape) && !Game.Ui.KeysCaptured)
        {
            Game.App.Quit();
        }

        RefreshGarage();
    }

    private static void SetText(UiText? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}

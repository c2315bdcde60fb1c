using System.Collections;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Boot;

/// <summary>
/// Runs the first scene: shows the splash picture, reports the launch, asks for consent on the first
/// run (storing the default settings then), and loads the menu behind a progress bar.
/// </summary>
public sealed partial class Splash_handler : Component
{
    /// <summary>Game seconds the splash picture stays up.</summary>
    public const float SplashSeconds = 8f;

    private static readonly WaitSeconds SplashWait = new(SplashSeconds);

    /// <summary>The splash picture.</summary>
    public SceneObject? splash;

    /// <summary>The loading screen holding the progress bar.</summary>
    public SceneObject? loadingPanel;

    /// <summary>The progress bar.</summary>
    public UiImage? filler_image;

    /// <summary>The consent (privacy) panel; its accept button is bound to <see cref="Click_accept"/>.</summary>
    public SceneObject? PP;

    /// <summary>Passes the consent step: remembers it, shows the loading screen and loads the menu.</summary>
    public void Click_accept()
    {
        Game.Preferences.SetInt("Is_First_Time", 1);
        loadingPanel?.SetActive(true);
        StartRoutine(LoadAsyncScene());
        Analytics.ReportToEngineOnly(Game, "PrivacyAccepted");
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        Game.Time.TimeScale = 1f;
        splash?.SetActive(true);
        Game.Time.TargetFrameRate = 60;
        Analytics.EnableEngineServiceStartup(Game);
        Analytics.Report(Game, "Game_Started_" + MenuManager.levelNum);
        Analytics.Report(Game, "LunchedGame");
        StartRoutine(LevelLoading());
    }

    private IEnumerator LevelLoading()
    {
        yield return SplashWait;
        splash?.SetActive(false);
        if (Game.Preferences.GetInt("Is_First_Time") != 0)
        {
            Click_accept();
            yield break;
        }

        PP?.SetActive(true);
        FirstRunDefaults.Store(Game.Preferences);
    }
}

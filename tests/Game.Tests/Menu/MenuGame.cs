/*
 * Builds the game that the menu tests run on and gives them short ways to its manager, music,
 * events and recorded ad calls. Construction order matters: scenes and templates are registered
 * and the music object made, then the test's callback stores its values, and only then is the menu
 * loaded. The ad recorder is attached after loading, and one frame runs before the test gets
 * control.
 */
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Audio;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Scenes;
using CheckpointDrive.Game.Scenes.Menu;
using CheckpointDrive.Kits.Analytics;

namespace CheckpointDrive.Game.Tests.Menu;

/// <summary>
/// A headless game holding the real menu scene (and an empty driving scene), on a fresh data folder
/// whose stored values a test can set before the menu starts.
/// </summary>
internal sealed class MenuGame : TestGame
{
    public MenuGame(Action<GameInstance>? beforeStart = null)
        : base(settings: [("analytics.writeFiles", "false")])
    {
        Game.Scenes.Register("Splash", _ => { });
        Game.Scenes.Register("Menu", MenuScene.Build);
        Game.Scenes.Register("GameScene", g => g.CreateObject("DrivingScene"));
        MenuTemplates.Register(Game);
        var music = Game.CreateObject("BGM");
        music.AddComponent<AudioSource>().Loop = true;
        // One second of silence, 22,050 samples at 22,050 a second, is enough for the playing
        // state and volume to be tested.
        music.AddComponent<BGM>().MainMenuBGM = AudioClip.FromSamples("Tune", new short[22050], 22050, 1);
        // Has to come before LoadNow, because the menu reads preferences and static state while it
        // starts.
        beforeStart?.Invoke(Game);
        Ads = new RecordingAds(() => Game.Time.GameSeconds);
        Game.Scenes.LoadNow("Menu");
        // The manager exists only once the scene is loaded, so the recorder cannot be attached
        // earlier.
        Menu.Ads = Ads;
        Step();
    }

    public RecordingAds Ads { get; }

    /// <summary>
    /// Looked up at each use, so it is valid only while a menu manager exists.
    /// </summary>
    public MenuManager Menu => Game.FindComponent<MenuManager>()!;

    public AudioSource Music => BGM.instance!.Source!;

    public string SceneName => Game.Scenes.Current!.Name;

    /// <summary>
    /// Builds a new list at each read, in snapshot order and limited to the analytics service's
    /// sink, so tests can take the last entry as the newest event.
    /// </summary>
    public List<string> Events
    {
        get
        {
            var names = new List<string>();
            foreach (var entry in AnalyticsRecord.For(Game).Snapshot())
            {
                if (entry.Sink == AnalyticsService.SinkName)
                {
                    names.Add(entry.Name);
                }
            }

            return names;
        }
    }

    /// <summary>
    /// Stores control, quality and volume values and opens the first stage of each mode. It is
    /// static so that it can be passed as the constructor's callback or called inside one.
    /// </summary>
    public static void SeedFirstRun(GameInstance game)
    {
        game.Preferences.SetInt("Control", 0);
        game.Preferences.SetInt("Quality", 2);
        game.Preferences.SetFloat("Music_Volume", 0.7f);
        game.Preferences.SetFloat("Sound_Volume", 0.7f);
        game.Preferences.SetInt("Stage1", 1);
        game.Preferences.SetInt("Stage16", 1);
    }

    public string Text(string path) => Game.Find(path)!.GetComponent<UiText>()!.Text;
}

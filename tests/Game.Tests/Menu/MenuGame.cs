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
internal sealed class MenuGame : IDisposable
{
    private readonly string _folder;

    public MenuGame(Action<GameInstance>? beforeStart = null)
    {
        SharedState.ResetForNewGame();
        _folder = Directory.CreateTempSubdirectory("cd-menu-").FullName;
        Game = new GameInstance(new GameOptions { DataDirectory = _folder, Headless = true, ThreadChecks = true, EchoLog = false, Settings = new Dictionary<string, string> { ["analytics.writeFiles"] = "false" } });
        Game.Scenes.Register("Splash", _ => { });
        Game.Scenes.Register("Menu", MenuScene.Build);
        Game.Scenes.Register("GameScene", g => g.CreateObject("DrivingScene"));
        MenuTemplates.Register(Game);
        var music = Game.CreateObject("BGM");
        music.AddComponent<AudioSource>().Loop = true;
        music.AddComponent<BGM>().MainMenuBGM = AudioClip.FromSamples("Tune", new short[22050], 22050, 1);
        beforeStart?.Invoke(Game);
        Ads = new RecordingAds(() => Game.Time.GameSeconds);
        Game.Scenes.LoadNow("Menu");
        Menu.Ads = Ads;
        Step();
    }

    public GameInstance Game { get; }

    public RecordingAds Ads { get; }

    public MenuManager Menu => Game.FindComponent<MenuManager>()!;

    public AudioSource Music => BGM.instance!.Source!;

    public string SceneName => Game.Scenes.Current!.Name;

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

    public static void SeedFirstRun(GameInstance game)
    {
        game.Preferences.SetInt("Control", 0);
        game.Preferences.SetInt("Quality", 2);
        game.Preferences.SetFloat("Music_Volume", 0.7f);
        game.Preferences.SetFloat("Sound_Volume", 0.7f);
        game.Preferences.SetInt("Stage1", 1);
        game.Preferences.SetInt("Stage16", 1);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.RunFrame(1.0 / 60);
        }
    }

    public void RunFor(double seconds) => Step((int)Math.Round(seconds * 60));

    public bool IsShown(string path) => Game.Find(path)?.ActiveInHierarchy == true;

    public bool Click(string path) => Game.Ui.Click(Game.Find(path));

    public string Text(string path) => Game.Find(path)!.GetComponent<UiText>()!.Text;

    public void Dispose()
    {
        Game.Dispose();
        SharedState.ResetForNewGame();
        Directory.Delete(_folder, recursive: true);
    }
}

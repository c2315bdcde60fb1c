using System.Numerics;
using CheckpointDrive.Engine.Audio;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Scenes.Ads;

namespace CheckpointDrive.Game.Scenes;

/// <summary>The splash scene: title art, consent panel, loading screen, and the players that live on.</summary>
internal static class SplashScene
{
    /// <summary>What the consent panel tells the player before they accept.</summary>
    public const string PrivacyText =
        "Checkpoint Drive records named gameplay events (a launch, a level chosen, started, paused, " +
        "cleared or failed) and nothing else: no personal data, no device details. They are written " +
        "as plain files under analytics/ in the game's data folder on this computer, where you can read them.";

    public static void Build(GameInstance game)
    {
        game.CreateObject("TallonHandler").AddComponent<TallonHandler>();
        Effects.EffectsPlacement.AddFpsOverlay(game);
        var music = game.CreateObject("BGM");
        music.AddComponent<AudioSource>().Loop = true;
        // Headless runs race through the splash in a fraction of a second, so they wait for the track
        // here and stay repeatable; the window shows its first frame at once and takes the track later.
        music.AddComponent<BGM>().MainMenuBGM = game.Options.Headless ? BootMusic.Track() : BootMusic.TrackIfReady();
        music.AddComponent<MusicTrackHandOver>();

        var canvas = UiBuilder.Canvas(game, "SplashCanvas").Object;
        var art = TitleArt.Shared;
        var splash = TitleScreen(canvas, "splash", art);
        var handler = game.CreateObject("Splash_handler").AddComponent<Splash_handler>();
        AdPlacements.AttachToSplash(handler.Object);
        var pp = ConsentPanel(canvas, handler, art);
        pp.SetActive(false);
        var loading = LoadingScreen.Create(canvas, "loadingPanel", art, out var bar);
        loading.SetActive(false);

        handler.splash = splash;
        handler.PP = pp;
        handler.loadingPanel = loading;
        handler.filler_image = bar;
    }

    /// <summary>The title art filling the screen, with the game's name over the sky.</summary>
    public static SceneObject TitleScreen(SceneObject canvas, string name, UiTexture art)
    {
        var screen = UiBuilder.Image(canvas, name, UiColor.White, art).Object;
        var title = UiBuilder.Text(screen, "Title", "CHECKPOINT DRIVE", 84, bold: true);
        title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 56), new Vector2(1100, 110));
        title.Effect = TextEffect.Outline;
        title.EffectColor = UiColor.FromHex(0x1B1740, 0.9f);
        var tagline = UiBuilder.Text(screen, "Tagline", "Every checkpoint. Every second.", 28);
        tagline.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 166), new Vector2(900, 40));
        tagline.Effect = TextEffect.Shadow;
        return screen;
    }

    private static SceneObject ConsentPanel(SceneObject canvas, Splash_handler handler, UiTexture art)
    {
        var pp = UiBuilder.Image(canvas, "PP", UiColor.White, art).Object;
        UiBuilder.Image(pp, "Dim", UiColor.FromHex(0x07080C, 0.72f));
        var card = UiBuilder.Panel(pp, "Card");
        card.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 400));
        var heading = UiBuilder.Text(card.Object, "Heading", "Your privacy", 38, bold: true);
        heading.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 28), new Vector2(680, 50));
        var body = UiBuilder.Text(card.Object, "Body", PrivacyText, 24, TextAlign.TopLeft);
        body.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 96), new Vector2(680, 210));
        body.Wrap = true;
        var accept = UiBuilder.Button(card.Object, "Accept", "Accept");
        accept.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(260, 68));
        accept.Clicked.Add(handler.Click_accept);
        accept.FocusFirst = true;
        return pp;
    }
}

using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Scenes;

/// <summary>A placeholder scene: a title, a button to the next scene, and its own loader with loading screen.</summary>
internal static class LoaderScene
{
    public static My_scene_loader Build(GameInstance game, string title, string buttonLabel, string nextScene)
    {
        var canvas = UiBuilder.Canvas(game, "Canvas").Object;
        var screen = UiBuilder.Image(canvas, "Screen", UiColor.FromHex(0x151A26)).Object;
        var heading = UiBuilder.Text(screen, "Title", title, 72, bold: true);
        heading.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(1000, 100));
        heading.Effect = TextEffect.Outline;
        var go = UiBuilder.Button(screen, buttonLabel, buttonLabel);
        go.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(340, 80));
        go.Clicked.Add(() => My_scene_loader.Instance?.Load_scene(nextScene));

        var loadingScreen = LoadingScreen.Create(canvas, "BG_Img", TitleArt.Shared, out var bar);
        loadingScreen.SetActive(false);
        var loader = game.CreateObject("My_scene_loader").AddComponent<My_scene_loader>();
        loader.BG_Img = loadingScreen;
        loader.filler_image = bar;
        return loader;
    }
}

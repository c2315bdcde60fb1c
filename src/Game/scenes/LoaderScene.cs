using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Scenes;

/// <summary>A placeholder scene: a title, its own scene loader with loading screen, and a button to the next scene.</summary>
internal static class LoaderScene
{
    public static My_scene_loader Build(GameInstance game, string title, string nextScene)
    {
        game.CreateObject(title + "Title");
        var screen = LoadingScreen.Create(game, "BG_Img", out var bar);
        screen.SetActive(false);
        var loader = game.CreateObject("My_scene_loader").AddComponent<My_scene_loader>();
        loader.BG_Img = screen;
        loader.filler_image = bar;
        _ = nextScene;
        return loader;
    }
}

using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Scenes;

/// <summary>Builds a loading screen: a full-screen background with a progress bar that starts empty.</summary>
internal static class LoadingScreen
{
    public static SceneObject Create(GameInstance game, string name, out IFillImage bar)
    {
        var screen = game.CreateObject(name);
        bar = screen.CreateChild("filler_image").AddComponent<FillAmountHolder>();
        return screen;
    }
}

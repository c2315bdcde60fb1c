
namespace CheckpointDrive.Game.Scenes;

/// <summary>The menu scene (placeholder): a titled screen, its loader, and a button that starts driving.</summary>
internal static class MenuScene
{
    public static void Build(GameInstance game) => LoaderScene.Build(game, "MENU", "Drive", GameScenes.Driving);
}

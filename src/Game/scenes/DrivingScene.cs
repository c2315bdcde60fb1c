namespace CheckpointDrive.Game.Scenes;

/// <summary>The driving scene (placeholder): a titled screen, its loader, and a button back to the menu.</summary>
internal static class DrivingScene
{
    public static void Build(GameInstance game) => LoaderScene.Build(game, "DRIVING", "Back to menu", GameScenes.Menu);
}

namespace CheckpointDrive.Game.Tests.Level;

/// <summary>The game-state collection under the name it had before the areas' collections became one; use <see cref="GameStateCollection"/>.</summary>
public static class LevelCollection
{
    public const string Name = GameStateCollection.Name;
}

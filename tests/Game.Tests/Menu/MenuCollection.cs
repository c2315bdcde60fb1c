namespace CheckpointDrive.Game.Tests.Menu;

/// <summary>The game-state collection under the name it had before the areas' collections became one; use <see cref="GameStateCollection"/>.</summary>
public static class MenuCollection
{
    public const string Name = GameStateCollection.Name;
}

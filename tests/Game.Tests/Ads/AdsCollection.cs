namespace CheckpointDrive.Game.Tests.Ads;

/// <summary>The game-state collection under the name it had before the areas' collections became one; use <see cref="GameStateCollection"/>.</summary>
public static class AdsCollection
{
    public const string Name = GameStateCollection.Name;
}

namespace CheckpointDrive.Game.Tests;

/// <summary>
/// Every test class whose games run in the test process's own copy of the game. Those games share the game's
/// cross-scene statics (and each puts them back as it starts), so they take turns; the collection as a whole
/// runs side by side with the tests that make no game and with those that play in a game context of their
/// own (<see cref="World.IsolatedGames"/>).
/// </summary>
[CollectionDefinition(Name)]
public sealed class GameStateCollection
{
    public const string Name = "Game state";
}

using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Tests.Shared;

/// <summary>In the game's tests the harness puts the game's cross-scene statics back before and after each game.</summary>
internal partial class TestGame
{
    static partial void ResetSharedState() => SharedState.ResetForNewGame();
}

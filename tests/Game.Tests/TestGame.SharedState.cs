using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Tests.Shared;

/// <summary>
/// In the game's tests the harness puts the game's cross-scene statics back before and after each game. Games
/// of this process's copy of the game share those statics, so two of them open at once on different threads
/// would work on each other's state: the second one to open fails at once, saying so, rather than letting
/// both tests fail (or pass) by chance.
/// </summary>
internal partial class TestGame
{
    private static readonly Lock Turn = new();
    private static int _open;
    private static int _openOnThread;

    partial void Opening()
    {
        lock (Turn)
        {
            if (_open > 0 && _openOnThread != Environment.CurrentManagedThreadId)
            {
                throw new InvalidOperationException(
                    $"a game made on thread {_openOnThread} is still open: a test class that makes a game belongs in [Collection(GameStateCollection.Name)] " +
                    "(or plays in a game context of its own through IsolatedGames), and every game it makes is disposed");
            }

            _open++;
            _openOnThread = Environment.CurrentManagedThreadId;
        }

        SharedState.ResetForNewGame();
    }

    partial void Closed()
    {
        SharedState.ResetForNewGame();
        lock (Turn)
        {
            _open--;
        }
    }
}

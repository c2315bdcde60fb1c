namespace CheckpointDrive.Engine;

/// <summary>
/// Fails loudly when game state is touched off the main thread. Active in tests and debug runs;
/// a check costs one comparison when it passes.
/// </summary>
public sealed class ThreadGuard
{
    private int _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Whether checks throw.</summary>
    public bool Enabled { get; set; }

    /// <summary>Whether the calling thread is the main thread.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Makes the calling thread the main thread.</summary>
    public void AdoptCurrentThread() => _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Throws when enabled and called from another thread.</summary>
    public void Check(string what)
    {
        if (Enabled && !IsMainThread)
        {
            throw new ThreadAffinityException(
                $"{what} touched from thread {Environment.CurrentManagedThreadId}, not the main thread {_mainThreadId}");
        }
    }
}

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
    public void Check(string what) => Check(what, null);

    /// <summary>
    /// Throws when enabled and called from another thread, naming <paramref name="what"/> and the object's
    /// name; the message is only built when the check fails, so the passing check costs nothing.
    /// </summary>
    public void Check(string what, string? name)
    {
        if (Enabled && !IsMainThread)
        {
            var subject = name is null ? what : $"{what} {name}";
            throw new ThreadAffinityException(
                $"{subject} touched from thread {Environment.CurrentManagedThreadId}, not the main thread {_mainThreadId}");
        }
    }
}

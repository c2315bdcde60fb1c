namespace CheckpointDrive.Kits.Ads.Vexel;

/// <summary>Runs work on the game's main thread at its next frame update; safe from any thread.</summary>
public sealed class VexelMainThreadExecutor
{
    private readonly MainThreadQueue _queue;

    internal VexelMainThreadExecutor(MainThreadQueue queue) => _queue = queue;

    /// <summary>Queues <paramref name="work"/> for the next frame update of the main thread.</summary>
    public void ExecuteInUpdate(Action work) => _queue.Post(work);
}

using System.Collections.Concurrent;

namespace CheckpointDrive.Engine;

/// <summary>
/// Hands work from other threads to the main thread. Kits post from their callback threads;
/// the engine drains the queue once a frame, before the per-frame updates.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _work = new();
    private readonly DeviceLog _log;

    internal MainThreadQueue(DeviceLog log) => _log = log;

    /// <summary>Work waiting for the next drain.</summary>
    public int Pending => _work.Count;

    /// <summary>Queues work for the main thread; safe from any thread.</summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _work.Enqueue(work);
    }

    /// <summary>Runs everything queued so far; called on the main thread.</summary>
    internal void Drain()
    {
        var count = _work.Count;
        while (count-- > 0 && _work.TryDequeue(out var work))
        {
            try
            {
                work();
            }
            catch (Exception e) when (e is not ThreadAffinityException)
            {
                _log.Error($"Main-thread work failed: {e}");
            }
        }
    }
}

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
    private readonly object _feedersGate = new();
    private Action[] _feeders = [];

    internal MainThreadQueue(DeviceLog log) => _log = log;

    /// <summary>Work waiting for the next drain.</summary>
    public int Pending => _work.Count;

    /// <summary>Queues work for the main thread; safe from any thread.</summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _work.Enqueue(work);
    }

    /// <summary>
    /// Adds work that runs on the main thread at the start of every drain, before the queue is read, so that
    /// what it posts is run in the same frame: a kit whose delays count on the game's clock hands over here
    /// what fell due.
    /// </summary>
    public void AddFeeder(Action feed)
    {
        ArgumentNullException.ThrowIfNull(feed);
        lock (_feedersGate)
        {
            _feeders = [.. _feeders, feed];
        }
    }

    /// <summary>Runs the feeders and then everything queued so far; called on the main thread.</summary>
    internal void Drain()
    {
        var feeders = Volatile.Read(ref _feeders);
        for (var i = 0; i < feeders.Length; i++)
        {
            Run(feeders[i]);
        }

        var count = _work.Count;
        while (count-- > 0 && _work.TryDequeue(out var work))
        {
            Run(work);
        }
    }

    private void Run(Action work)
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

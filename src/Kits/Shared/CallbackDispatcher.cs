using System.Diagnostics;

namespace CheckpointDrive.Kits.Shared;

/// <summary>
/// Delivers a kit's callbacks in the order they were due: on one worker at a time from the thread
/// pool after a delay, inline, or when pumped. Nothing is delivered twice and a failing callback is
/// logged, never thrown into the kit.
/// </summary>
internal sealed class CallbackDispatcher
{
    private const int MaxPumpedCallbacks = 100_000;
    private readonly object _gate = new();
    private readonly PriorityQueue<Action, (long Due, long Order)> _queue = new();
    private readonly SemaphoreSlim _wake = new(0);
    private readonly DeviceLog _log;
    private readonly string _kitName;
    private long _order;
    private bool _workerRunning;

    public CallbackDispatcher(DeviceLog log, string kitName, CallbackMode mode)
    {
        _log = log;
        _kitName = kitName;
        Mode = mode;
    }

    public CallbackMode Mode { get; set; }

    /// <summary>Callbacks queued and not yet delivered.</summary>
    public int Pending
    {
        get
        {
            lock (_gate)
            {
                return _queue.Count;
            }
        }
    }

    /// <summary>Delivers <paramref name="callback"/> after <paramref name="delaySeconds"/> (threaded mode only).</summary>
    public void Dispatch(double delaySeconds, Action callback)
    {
        switch (Mode)
        {
            case CallbackMode.Inline:
                Run(callback);
                return;
            case CallbackMode.Manual:
                Enqueue(0, callback, startWorker: false);
                return;
            default:
                var ticks = (long)(Math.Max(0, delaySeconds) * Stopwatch.Frequency);
                Enqueue(Stopwatch.GetTimestamp() + ticks, callback, startWorker: true);
                return;
        }
    }

    /// <summary>Delivers every queued callback on the calling thread, including those they queue.</summary>
    public int Pump()
    {
        var delivered = 0;
        while (delivered < MaxPumpedCallbacks && TryDequeue(long.MaxValue, out var callback))
        {
            Run(callback);
            delivered++;
        }

        return delivered;
    }

    private void Enqueue(long due, Action callback, bool startWorker)
    {
        var start = false;
        lock (_gate)
        {
            _queue.Enqueue(callback, (due, _order++));
            if (startWorker && !_workerRunning)
            {
                _workerRunning = true;
                start = true;
            }
        }

        if (start)
        {
            _ = Task.Run(RunWorkerAsync);
        }
        else if (startWorker)
        {
            _wake.Release();
        }
    }

    private bool TryDequeue(long now, out Action callback)
    {
        lock (_gate)
        {
            if (_queue.TryPeek(out callback!, out var key) && key.Due <= now)
            {
                _queue.Dequeue();
                return true;
            }

            return false;
        }
    }

    private async Task RunWorkerAsync()
    {
        while (true)
        {
            while (TryDequeue(Stopwatch.GetTimestamp(), out var callback))
            {
                Run(callback);
            }

            long wait;
            lock (_gate)
            {
                if (!_queue.TryPeek(out _, out var key))
                {
                    _workerRunning = false;
                    return;
                }

                wait = key.Due - Stopwatch.GetTimestamp();
            }

            if (wait > 0)
            {
                var ms = (int)Math.Ceiling(wait * 1000.0 / Stopwatch.Frequency);
                await _wake.WaitAsync(ms).ConfigureAwait(false);
            }
        }
    }

    private void Run(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _log.Error($"{_kitName}: a callback failed: {e}");
        }
    }
}

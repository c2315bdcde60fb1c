using System.Diagnostics;

namespace CheckpointDrive.Kits.Shared;

/// <summary>
/// Delivers a kit's callbacks in the order they were due: on one worker at a time from the thread
/// pool after a delay, inline, or when pumped. Nothing is delivered twice and a failing callback is
/// logged, never thrown into the kit. Once disposed (the game is ending) it drops what is queued, lets its
/// worker finish and delivers nothing more. In a headless game the delays count on the game's clock.
/// </summary>
internal sealed partial class CallbackDispatcher : IDisposable
{
    private const int MaxPumpedCallbacks = 100_000;
    private readonly object _gate = new();
    private readonly PriorityQueue<Action, (long Due, long Order)> _queue = new();
    private readonly SemaphoreSlim _wake = new(0);
    private readonly DeviceLog _log;
    private readonly string _kitName;
    private long _order;
    private bool _workerRunning;
    private bool _disposed;

    public CallbackDispatcher(GameInstance game, string kitName, CallbackMode mode)
    {
        _log = game.Log;
        _kitName = kitName;
        Mode = mode;
        if (game.Options.Headless)
        {
            _gameClock = game.Time;
            game.MainThread.AddFeeder(HandOverDue);
        }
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
        if (Volatile.Read(ref _disposed))
        {
            return;
        }

        switch (Mode)
        {
            case CallbackMode.Inline:
                Run(callback);
                return;
            case CallbackMode.Manual:
                Enqueue(0, callback, startWorker: false);
                return;
            default:
                if (_gameClock is not null)
                {
                    Enqueue(GameClockDue(delaySeconds), callback, startWorker: false);
                    return;
                }

                var ticks = (long)(Math.Max(0, delaySeconds) * TicksPerSecond);
                Enqueue(Now() + ticks, callback, startWorker: true);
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

    /// <summary>Drops every queued callback and stops the worker; later dispatches are ignored.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            _queue.Clear();
            if (_workerRunning)
            {
                _wake.Release();
            }
            else
            {
                _wake.Dispose();
            }
        }
    }

    // The threaded mode stands for a network's own threads, whose delays pass in real time whatever the
    // game's clock does (paused, slowed): the one place a kit reads the wall clock.
#pragma warning disable RS0030
    private static long TicksPerSecond => Stopwatch.Frequency;

    private static long Now() => Stopwatch.GetTimestamp();
#pragma warning restore RS0030

    private void Enqueue(long due, Action callback, bool startWorker)
    {
        var start = false;
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            _queue.Enqueue(callback, (due, _order++));
            if (startWorker && !_workerRunning)
            {
                _workerRunning = true;
                start = true;
            }
            else if (startWorker)
            {
                // Under the gate: the worker disposes the semaphore under it when it stops after a dispose.
                _wake.Release();
            }
        }

        if (start)
        {
            _ = Task.Run(RunWorkerAsync);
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
            while (TryDequeue(Now(), out var callback))
            {
                Run(callback);
            }

            long wait;
            lock (_gate)
            {
                if (!_queue.TryPeek(out _, out var key))
                {
                    _workerRunning = false;
                    if (_disposed)
                    {
                        _wake.Dispose();
                    }

                    return;
                }

                wait = key.Due - Now();
            }

            if (wait > 0)
            {
                var ms = (int)Math.Ceiling(wait * 1000.0 / TicksPerSecond);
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

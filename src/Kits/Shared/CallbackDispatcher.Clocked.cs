namespace CheckpointDrive.Kits.Shared;

/// <summary>
/// Headless, frames follow each other far faster than real time, so a delay counted in real time would end
/// at a different frame in every run, and often after the script waiting for it. There the delays count on
/// the game's clock, in its real seconds: at the start of every frame, what fell due is delivered on a worker
/// thread, as in a window, while the frame waits for it, so a headless run gives the same log every time.
/// </summary>
internal sealed partial class CallbackDispatcher : IThreadPoolWorkItem
{
    private const double GameClockTicksPerSecond = 1_000_000;
    private readonly GameClock? _gameClock;
    private readonly ManualResetEventSlim _delivered = new(false);

    private long GameClockDue(double delaySeconds) => ToTicks(_gameClock!.RealSeconds + Math.Max(0, delaySeconds));

    private static long ToTicks(double seconds) => (long)Math.Round(seconds * GameClockTicksPerSecond);

    // Runs on the main thread before the frame reads the work the kits handed over.
    private void HandOverDue()
    {
        if (Mode != CallbackMode.Threaded || !HasDue(ToTicks(_gameClock!.RealSeconds)))
        {
            return;
        }

        _delivered.Reset();
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        _delivered.Wait();
    }

    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            DeliverDue();
        }
        finally
        {
            _delivered.Set();
        }
    }

    // A callback may dispatch another with no delay: it is due at once and delivered in the same frame.
    private void DeliverDue()
    {
        var now = ToTicks(_gameClock!.RealSeconds);
        var delivered = 0;
        while (delivered < MaxPumpedCallbacks && TryDequeue(now, out var callback))
        {
            Run(callback);
            delivered++;
        }
    }

    private bool HasDue(long now)
    {
        lock (_gate)
        {
            return _queue.TryPeek(out _, out var key) && key.Due <= now;
        }
    }
}

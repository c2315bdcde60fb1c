namespace CheckpointDrive.Engine.Storage;

/// <summary>
/// Writing handed over by the game's thread and done on a pool thread, one job at a time, so the frame
/// never waits for a disk. A writer queues its work under <see cref="Gate"/> and calls <see cref="Start"/>;
/// the job takes work (<see cref="TakeWork"/>, under the gate) and does it (<see cref="DoWork"/>, outside
/// it) until none is left.
/// </summary>
public abstract class BackgroundWriter : IThreadPoolWorkItem
{
    private bool _running;

    /// <summary>Whether work is waiting or being done.</summary>
    public bool IsBusy => Volatile.Read(ref _running);

    /// <summary>The lock the writer's queue is read and written under.</summary>
    protected object Gate { get; } = new();

    /// <summary>Blocks until everything handed over so far has been done (or has failed).</summary>
    public void WaitUntilIdle()
    {
        lock (Gate)
        {
            while (_running)
            {
                Monitor.Wait(Gate);
            }
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            lock (Gate)
            {
                if (!TakeWork())
                {
                    _running = false;
                    Monitor.PulseAll(Gate);
                    return;
                }
            }

            DoWork();
        }
    }

    /// <summary>Starts the job unless one is running; call with work queued.</summary>
    protected void Start()
    {
        lock (Gate)
        {
            if (_running)
            {
                return;
            }

            _running = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Takes the next piece of work, under <see cref="Gate"/>; false when nothing is left.</summary>
    protected abstract bool TakeWork();

    /// <summary>Does the piece of work taken last, outside the gate.</summary>
    protected abstract void DoWork();
}

namespace CheckpointDrive.Engine.Tests.Measuring;

/// <summary>
/// The allocation budgets are checked while other tests run beside them, and their threads set collections
/// off at any moment; a count of work that allocates nothing must read 0 all the same.
/// </summary>
public sealed class ThreadAllocationsTests
{
    [Fact]
    public void WorkThatAllocatesNothing_ReadsZero_WhileOtherThreadsCollect()
    {
        using var churn = new Churn();
        var sink = new object[1];
        var worst = 0L;
        for (var window = 0; window < 50; window++)
        {
            // The thread's allocation block is part used, as after any test's setup.
            sink[0] = new byte[64 + (window * 40)];
            var start = ThreadAllocations.Start();
            var collections = GC.CollectionCount(0);
            while (GC.CollectionCount(0) < collections + 2)
            {
                Thread.SpinWait(20);
            }

            worst = Math.Max(worst, ThreadAllocations.Since(start));
        }

        Assert.Equal(0, worst);
    }

    [Fact]
    public void WorkThatAllocates_IsCounted()
    {
        var sink = new object[1];

        var bytes = ThreadAllocations.During(() => sink[0] = new object());

        Assert.True(bytes >= 24, $"one object read as {bytes} bytes");
    }

    /// <summary>
    /// A thread that allocates arrays of all sizes, some kept a while, until disposed, as busy tests beside
    /// this one do: arrays of one small size, all dropped at once, do not bring the miscount about.
    /// </summary>
    private sealed class Churn : IDisposable
    {
        private readonly Thread _thread;
        private volatile bool _stop;

        public Churn()
        {
            _thread = new Thread(Run) { IsBackground = true };
            _thread.Start();
        }

        public void Dispose()
        {
            _stop = true;
            _thread.Join();
        }

        private void Run()
        {
            var random = new Random(1);
            var keep = new object[1024];
            while (!_stop)
            {
                keep[random.Next(keep.Length)] = new byte[random.Next(16, 40_000)];
            }
        }
    }
}

namespace CheckpointDrive.Tests.Shared;

/// <summary>
/// Measures what a steady-state piece of work allocates on the calling thread. The work is measured a few
/// times and the smallest figure kept: a real per-frame allocation shows in every round, while a one-off
/// (a method being recompiled while the machine is busy, a buffer growing once) does not.
/// </summary>
internal static class SteadyState
{
    public static long AllocatedBytes(Action work, int rounds = 3)
    {
        var least = long.MaxValue;
        for (var i = 0; i < rounds; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}

namespace CheckpointDrive.Tests.Shared;

/// <summary>
/// Measures what a steady-state piece of work allocates on the calling thread. The work is measured a few
/// times, each exactly, and the smallest figure kept: a real per-frame allocation shows in every round, while
/// a one-off (a buffer growing once) does not.
/// </summary>
internal static class SteadyState
{
    public static long AllocatedBytes(Action work, int rounds = 3)
    {
        var least = long.MaxValue;
        for (var i = 0; i < rounds; i++)
        {
            least = Math.Min(least, ThreadAllocations.During(work));
        }

        return least;
    }
}

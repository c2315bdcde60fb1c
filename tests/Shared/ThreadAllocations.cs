namespace CheckpointDrive.Tests.Shared;

/// <summary>
/// Counts the bytes the calling thread allocates, exactly. The runtime's own count for a thread also takes
/// in the unused rest of the thread's current allocation block whenever a collection runs, and in a test run
/// other tests' threads set collections off at any moment: work that allocates nothing could read as up to
/// about 8 KB. A collection just before the count starts leaves the thread without a block, so work that
/// allocates nothing never takes one and reads 0, whatever runs beside it.
/// </summary>
internal static class ThreadAllocations
{
    /// <summary>Starts a count. Nothing may allocate on this thread between this call and the work counted.</summary>
    public static long Start()
    {
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        return GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>The bytes allocated on this thread since <paramref name="start"/>, a value from <see cref="Start"/>.</summary>
    public static long Since(long start) => GC.GetAllocatedBytesForCurrentThread() - start;

    /// <summary>The bytes <paramref name="work"/> allocates on this thread.</summary>
    public static long During(Action work)
    {
        var start = Start();
        work();
        return Since(start);
    }
}

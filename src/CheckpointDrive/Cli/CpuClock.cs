using System.Runtime.InteropServices;

namespace CheckpointDrive.Cli;

/// <summary>
/// Processor time used by the whole process and by the calling thread. In a window on a software
/// renderer, the rasteriser's own threads do much of a frame's work, so wall time alone hides
/// where a frame goes: the calling thread's share is what the frame waits for before the rasteriser starts.
/// </summary>
internal static partial class CpuClock
{
    private const int ThreadCpuTimeClock = 3;
    private static bool _threadClockMissing = !OperatingSystem.IsLinux();

    /// <summary>Seconds of processor time the process has used, all threads together; read without allocating.</summary>
    public static double ProcessSeconds() => Environment.CpuUsage.TotalTime.TotalSeconds;

    /// <summary>Seconds of processor time the calling thread has used, or NaN where the system cannot tell.</summary>
    public static double ThreadSeconds()
    {
        if (_threadClockMissing)
        {
            return double.NaN;
        }

        try
        {
            return ClockGetTime(ThreadCpuTimeClock, out var time) == 0 ? time.Seconds + (time.Nanoseconds * 1e-9) : double.NaN;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _threadClockMissing = true;
            return double.NaN;
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}

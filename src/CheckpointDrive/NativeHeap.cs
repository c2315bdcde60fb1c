using System.Runtime.InteropServices;

namespace CheckpointDrive;

/// <summary>
/// How the system allocator hands large blocks back. By default it raises its threshold for mapping a block
/// of its own to the largest block freed so far, so the driver's and the toolkit's large buffers (texture
/// uploads, read-backs of the UI, vertex data) end up in the main heap, where what they leave when freed
/// stays resident. A fixed threshold of 1 MB maps each of them alone and unmaps it when freed.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int OneMegabyte = 1 << 20;

    /// <summary>Sets the allocator's thresholds; on systems without that allocator it does nothing.</summary>
    public static void HandLargeBlocksBack()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(MapThreshold, OneMegabyte);
            _ = SetOption(TrimThreshold, OneMegabyte);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) has no such options; its defaults stand.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}

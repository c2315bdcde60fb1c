using System.Runtime.InteropServices;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>Waits for the drawing commands sent so far, to time a frame's phases apart.</summary>
internal static partial class GpuQueue
{
    private static bool _unavailable;

    /// <summary>
    /// Sends raylib's batch and blocks until all drawing is done, so that a phase's timing includes the
    /// pixels it asked for. Only for measuring: it stalls the pipeline.
    /// </summary>
    public static void Finish()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Wait();
    }

    private static void Wait()
    {
        if (_unavailable)
        {
            return;
        }

        try
        {
            GlFinish();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();
}

using System.Runtime.InteropServices;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// Hands the drawing commands sent so far to the GPU (or the software rasteriser), with or without
/// waiting for them. Without a flush the software rasteriser starts on a frame's pixels only when the
/// frame is presented; a flush lets it work while the game's thread goes on with the rest of the frame.
/// </summary>
internal static partial class GpuQueue
{
    private static bool _unavailable;

    /// <summary>
    /// Starts drawing what was sent to GL so far and returns at once. It leaves raylib's own batch of 2D
    /// shapes alone (sending that batch would change the bound program behind the scene's back).
    /// </summary>
    public static void Flush() => Call(wait: false);

    /// <summary>
    /// Sends raylib's batch and blocks until all drawing is done, so that a phase's timing includes the
    /// pixels it asked for. Only for measuring: it stalls the pipeline.
    /// </summary>
    public static void Finish()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Call(wait: true);
    }

    private static void Call(bool wait)
    {
        if (_unavailable)
        {
            return;
        }

        try
        {
            if (wait)
            {
                GlFinish();
            }
            else
            {
                GlFlush();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();
}

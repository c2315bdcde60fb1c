using System.Runtime.InteropServices;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// Waits until the GPU (or the software rasteriser) has finished every command sent so far, so
/// that a phase's timing includes the pixels it asked for. Only for measuring: it stalls the pipeline.
/// </summary>
internal static partial class GpuFinish
{
    private static bool _unavailable;

    /// <summary>Blocks until drawing is done; does nothing where the GL library cannot be found.</summary>
    public static void Wait()
    {
        if (_unavailable)
        {
            return;
        }

        Raylib_cs.Rlgl.DrawRenderBatchActive();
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

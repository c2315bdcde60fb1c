using System.Runtime.InteropServices;
using Raylib_cs;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// Makes a one-channel texture read as white with that channel as its opacity, as a glyph atlas wants: half
/// the memory of white and opacity side by side, on the processor's rasteriser as in a GPU's memory, and half
/// the bytes each glyph's sampling reads.
/// </summary>
internal static unsafe partial class AlphaTexture
{
    private const int Texture2DTarget = 0x0DE1;
    private const int SwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;
    private static bool _unavailable;

    /// <summary>Sets the swizzle of <paramref name="texture"/>; false, changing nothing, without the GL library's entry point.</summary>
    public static bool ShowAsWhite(Texture2D texture)
    {
        if (_unavailable)
        {
            return false;
        }

        var swizzle = stackalloc int[] { One, One, One, Red };
        Rlgl.EnableTexture(texture.Id);
        try
        {
            SetParameters(Texture2DTarget, SwizzleRgba, swizzle);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
        finally
        {
            Rlgl.DisableTexture();
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteriv")]
    private static partial void SetParameters(int target, int name, int* values);
}

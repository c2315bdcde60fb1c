using System.Runtime.InteropServices;
using Raylib_cs;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// Clears the bound target's depth together with its stencil, which nothing draws with. The window's depth
/// buffer keeps its stencil in the same word: a clear of depth alone must keep each word's stencil bits, a
/// read and a write of every pixel where a clear of both only writes (the software rasteriser spent about as
/// long on it as on the rest of the floor's frame; a GPU's fast clear of a depth buffer wants both too).
/// </summary>
internal static partial class GlClear
{
    private const uint ColorBit = 0x4000;
    private const uint DepthBit = 0x0100;
    private const uint StencilBit = 0x0400;
    private static bool _unavailable;

    /// <summary>Clears depth and stencil, and the colour to <paramref name="color"/> when one is given.</summary>
    public static void DepthAndStencil(Color? color = null)
    {
        if (color is { } c)
        {
            Rlgl.ClearColor(c.R, c.G, c.B, c.A);
        }

        if (!_unavailable)
        {
            try
            {
                Clear(DepthBit | StencilBit | (color is null ? 0 : ColorBit));
                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _unavailable = true;
            }
        }

        ClearWithoutStencil(color is not null);
    }

    // Without the GL library's own entry point, raylib's clear does the same, only more slowly.
    private static void ClearWithoutStencil(bool color)
    {
        if (!color)
        {
            Rlgl.ColorMask(false, false, false, false);
        }

        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>
    /// Clears depth and stencil inside the scissor to the near plane, where nothing drawn after passes the
    /// depth test; false when the GL library's own entry points are not at hand.
    /// </summary>
    public static bool ToNearPlane()
    {
        if (_unavailable)
        {
            return false;
        }

        try
        {
            ClearDepth(0);
            Clear(DepthBit | StencilBit);
            ClearDepth(1);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glClearDepth")]
    private static partial void ClearDepth(double depth);

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void Clear(uint mask);
}

using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// Which of a render target's two buffers a frame draws and which its surfaces sample: while the view stays
/// the same from one frame to the next, the frame draws the other buffer and samples the one drawn in the
/// frame before; otherwise it draws and samples the same one. A view drawn into part of its target (a mirror
/// draws only the texels under its outline) counts as the same while its lens, once the part is undone, and
/// its eye are, and the part moves by a few texels at most: the texels a still surface samples were
/// drawn the frame before too (an outline's box grows and shrinks as a round mirror turns).
/// </summary>
internal sealed class TargetAlternation(int width, int height)
{
    // A view worked out afresh each frame from unchanged inputs can differ in its last bits.
    private const float Tolerance = 1e-5f;

    private const float SlackTexels = 16f;

    private long _latestFrame = long.MinValue;
    private Matrix4x4 _projection;
    private Matrix4x4 _worldToCamera;
    private ViewportRect _viewport;

    /// <summary>The buffer drawn last (0 or 1).</summary>
    public int Drawn { get; private set; }

    /// <summary>The buffer the surfaces of the frame sample (0 or 1).</summary>
    public int Sampled { get; private set; }

    /// <summary>Chooses the buffers for a draw of the target in <paramref name="frame"/> with this view.</summary>
    public void BeginDraw(long frame, in Matrix4x4 projection, in Matrix4x4 worldToCamera, ViewportRect viewport)
    {
        var lens = Uncropped(projection, viewport);
        var steady = _latestFrame == frame - 1 && Near(viewport, _viewport) && Close(lens, _projection) && Close(worldToCamera, _worldToCamera);
        Sampled = Drawn;
        if (steady)
        {
            Drawn = 1 - Drawn;
        }

        _latestFrame = frame;
        (_projection, _worldToCamera, _viewport) = (lens, worldToCamera, viewport);
    }

    /// <summary>The projection of the whole target that, narrowed to <paramref name="part"/>, gives <paramref name="projection"/>.</summary>
    private static Matrix4x4 Uncropped(in Matrix4x4 projection, ViewportRect part)
    {
        var lens = projection;
        var (x, y) = ((2f * part.X) + part.Width - 1f, (2f * part.Y) + part.Height - 1f);
        lens.M11 = (part.Width * projection.M11) + (x * projection.M41);
        lens.M12 = (part.Width * projection.M12) + (x * projection.M42);
        lens.M13 = (part.Width * projection.M13) + (x * projection.M43);
        lens.M14 = (part.Width * projection.M14) + (x * projection.M44);
        lens.M21 = (part.Height * projection.M21) + (y * projection.M41);
        lens.M22 = (part.Height * projection.M22) + (y * projection.M42);
        lens.M23 = (part.Height * projection.M23) + (y * projection.M43);
        lens.M24 = (part.Height * projection.M24) + (y * projection.M44);
        return lens;
    }

    private bool Near(ViewportRect a, ViewportRect b) =>
        MathF.Abs(a.X - b.X) * width <= SlackTexels && MathF.Abs(a.Width - b.Width) * width <= 2f * SlackTexels
        && MathF.Abs(a.Y - b.Y) * height <= SlackTexels && MathF.Abs(a.Height - b.Height) * height <= 2f * SlackTexels;

    private static bool Close(in Matrix4x4 a, in Matrix4x4 b)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                if (MathF.Abs(a[row, column] - b[row, column]) > Tolerance * (1f + MathF.Abs(a[row, column])))
                {
                    return false;
                }
            }
        }

        return true;
    }
}

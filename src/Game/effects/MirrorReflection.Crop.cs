using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Effects;

public sealed partial class MirrorReflection
{
    /// <summary>Texels kept around the mirror's outline, so that filtering at its edge never reads what the pass left out.</summary>
    internal const int CropMarginTexels = 2;

    /// <summary>
    /// The part of the reflection texture that <paramref name="viewer"/> shows on the mirror: the screen
    /// outline of the mirror's bounds, in 0..1 of the texture, grown by <see cref="CropMarginTexels"/> and
    /// snapped to whole texels. The whole texture when a corner of the bounds is at or behind the eye.
    /// </summary>
    internal static ViewportRect VisibleRect(Camera viewer, Bounds mirror, int textureWidth, int textureHeight)
    {
        var viewProjection = viewer.ProjectionMatrix * viewer.WorldToCameraMatrix;
        var low = new Vector2(1f);
        var high = new Vector2(-1f);
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? mirror.Min.X : mirror.Max.X,
                (corner & 2) == 0 ? mirror.Min.Y : mirror.Max.Y,
                (corner & 4) == 0 ? mirror.Min.Z : mirror.Max.Z);
            var clip = viewProjection.TransformHomogeneous(new Vector4(point, 1f));
            if (clip.W <= 1e-4f)
            {
                return ViewportRect.Full;
            }

            var ndc = new Vector2(clip.X, clip.Y) / clip.W;
            low = Vector2.Min(low, ndc);
            high = Vector2.Max(high, ndc);
        }

        var (x0, x1) = TexelSpan(low.X, high.X, textureWidth);
        var (y0, y1) = TexelSpan(low.Y, high.Y, textureHeight);
        return new ViewportRect((float)x0 / textureWidth, (float)y0 / textureHeight, (float)(x1 - x0) / textureWidth, (float)(y1 - y0) / textureHeight);
    }

    /// <summary>
    /// Narrows a projection to part of its view: what it showed inside <paramref name="rect"/> (in 0..1 of
    /// the view) fills the whole clip space, so drawing into that rect gives the same pixels there.
    /// </summary>
    internal static Matrix4x4 CropProjection(Matrix4x4 projection, ViewportRect rect)
    {
        var crop = new Matrix4x4(
            1f / rect.Width, 0f, 0f, -((2f * rect.X) + rect.Width - 1f) / rect.Width,
            0f, 1f / rect.Height, 0f, -((2f * rect.Y) + rect.Height - 1f) / rect.Height,
            0f, 0f, 1f, 0f,
            0f, 0f, 0f, 1f);
        return crop * projection;
    }

    /// <summary>The texels covering device coordinates low..high, with the margin, at least one texel, inside the texture.</summary>
    private static (int From, int To) TexelSpan(float low, float high, int texels)
    {
        var from = (int)MathF.Floor((Math.Clamp(low, -1f, 1f) + 1f) * 0.5f * texels) - CropMarginTexels;
        var to = (int)MathF.Ceiling((Math.Clamp(high, -1f, 1f) + 1f) * 0.5f * texels) + CropMarginTexels;
        from = Math.Clamp(from, 0, texels - 1);
        to = Math.Clamp(to, from + 1, texels);
        return (from, to);
    }
}

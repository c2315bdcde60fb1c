using System.Numerics;

namespace CheckpointDrive.Engine.UI;

/// <summary>Scale then offset, the only transforms the UI applies (no rotation).</summary>
internal readonly record struct UiAffine(float ScaleX, float ScaleY, float OffsetX, float OffsetY)
{
    public Vector2 Apply(Vector2 p) => new((p.X * ScaleX) + OffsetX, (p.Y * ScaleY) + OffsetY);

    public PixelRect Apply(PixelRect r) =>
        new((r.X * ScaleX) + OffsetX, (r.Y * ScaleY) + OffsetY, r.Width * ScaleX, r.Height * ScaleY);

    /// <summary>This transform applied after a local scale of (sx, sy) around the point pivot.</summary>
    public UiAffine ThenScaleAround(Vector2 pivot, float sx, float sy)
    {
        // local(p) = pivot + (p - pivot) * s; world(local(p)) folded into one scale and offset.
        var lx = pivot.X * (1 - sx);
        var ly = pivot.Y * (1 - sy);
        return new(ScaleX * sx, ScaleY * sy, (lx * ScaleX) + OffsetX, (ly * ScaleY) + OffsetY);
    }
}

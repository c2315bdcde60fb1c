using System.Numerics;

namespace CheckpointDrive.Tools.StageDesign;

/// <summary>A road's centre line every metre, with its direction, for quick questions about what lies beside it.</summary>
internal sealed class RoadSamples
{
    private const float LocalReach = 80f;
    private readonly Vector2[] _points;
    private readonly Vector2[] _forwards;

    public RoadSamples(RoadSketch road)
    {
        Length = road.Length;
        var count = (int)MathF.Floor(Length) + 1;
        _points = new Vector2[count];
        _forwards = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            _points[i] = road.PointAt(i);
            _forwards[i] = RoadSketch.Forward(road.HeadingAt(i));
        }
    }

    public float Length { get; }

    /// <summary>The road's forward and right directions at a distance along it.</summary>
    public (Vector2 Forward, Vector2 Right) At(float along)
    {
        var forward = _forwards[Index(along)];
        return (forward, new Vector2(forward.Y, -forward.X));
    }

    /// <summary>
    /// The nearest sample within 80 m along of <paramref name="around"/>: how far the point is from it, the
    /// sample's distance along the road, and the side the point lies on (1 right, -1 left).
    /// </summary>
    public (float Distance, float Along, float Side) NearLocal(float around, Vector2 point)
    {
        var best = (Distance: float.MaxValue, Index: Index(around));
        for (var i = Index(around - LocalReach); i <= Index(around + LocalReach); i++)
        {
            var distance = Vector2.DistanceSquared(_points[i], point);
            if (distance < best.Distance)
            {
                best = (distance, i);
            }
        }

        var (_, right) = At(best.Index);
        var side = Vector2.Dot(point - _points[best.Index], right) >= 0f ? 1f : -1f;
        return (MathF.Sqrt(best.Distance), best.Index, side);
    }

    private int Index(float along) => Math.Clamp((int)MathF.Round(along), 0, _points.Length - 1);
}

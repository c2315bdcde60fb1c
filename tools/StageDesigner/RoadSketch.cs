using System.Numerics;

namespace CheckpointDrive.Tools.StageDesign;

/// <summary>
/// Draws a road centre line as a driver would describe it: go straight so far, bend so many degrees on
/// such a radius. Keeps the distance along the road and the heading of every point.
/// </summary>
internal sealed class RoadSketch
{
    private const float ArcStepDegrees = 6f;
    private readonly List<Vector2> _points = [Vector2.Zero];
    private readonly List<float> _along = [0f];
    private readonly List<float> _headings = [0f];

    public RoadSketch(Vector2 start, float heading)
    {
        _points[0] = start;
        _headings[0] = heading;
    }

    public List<(float Start, float End)> Straights { get; } = [];

    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>The distance along the road of each of <see cref="Points"/>.</summary>
    public IReadOnlyList<float> Alongs => _along;

    public float Length => _along[^1];

    public float Heading => _headings[^1];

    public RoadSketch Straight(float length)
    {
        Straights.Add((Length, Length + length));
        Add(_points[^1] + (Forward(Heading) * length), Heading, length);
        return this;
    }

    /// <summary>Bends by <paramref name="degrees"/> (positive to the right) on a centre-line radius.</summary>
    public RoadSketch Bend(float degrees, float radius)
    {
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(degrees) / ArcStepDegrees));
        var step = degrees / steps;
        var chord = 2f * radius * MathF.Sin(MathF.Abs(step) * MathF.PI / 360f);
        for (var i = 0; i < steps; i++)
        {
            var middle = Heading + (step / 2f);
            Add(_points[^1] + (Forward(middle) * chord), Heading + step, chord);
        }

        return this;
    }

    public Vector2 PointAt(float along) => Sample(along).Point;

    public float HeadingAt(float along) => Sample(along).Heading;

    /// <summary>A point beside the road: <paramref name="lateral"/> metres to the right of the centre line.</summary>
    public Vector2 Beside(float along, float lateral)
    {
        var (point, heading) = Sample(along);
        return point + (Right(heading) * lateral);
    }

    public static Vector2 Forward(float heading) =>
        new(MathF.Sin(heading * MathF.PI / 180f), MathF.Cos(heading * MathF.PI / 180f));

    public static Vector2 Right(float heading) =>
        new(MathF.Cos(heading * MathF.PI / 180f), -MathF.Sin(heading * MathF.PI / 180f));

    private void Add(Vector2 point, float heading, float length)
    {
        _points.Add(point);
        _headings.Add(heading);
        _along.Add(Length + length);
    }

    private (Vector2 Point, float Heading) Sample(float along)
    {
        for (var i = 1; i < _points.Count; i++)
        {
            if (along <= _along[i])
            {
                var t = (along - _along[i - 1]) / (_along[i] - _along[i - 1]);
                var piece = _points[i] - _points[i - 1];
                var heading = MathF.Atan2(piece.X, piece.Y) * 180f / MathF.PI;
                return (_points[i - 1] + (piece * t), heading);
            }
        }

        return (_points[^1], Heading);
    }
}

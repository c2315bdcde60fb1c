using System.Numerics;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// How far along a road a point lies, as <see cref="StageRoad.Locate"/> works it out, to the last bit, for
/// checks made over and over on one road while driving: the road's pieces are read once into arrays rather
/// than worked out again from its points at every call.
/// </summary>
public sealed class RoadProgress
{
    private readonly Vector2[] _starts;
    private readonly Vector2[] _pieces;
    private readonly float[] _lengths;
    private readonly float[] _lengthsSquared;
    private readonly float[] _alongAtStart;

    /// <summary>Reads the road's pieces.</summary>
    public RoadProgress(StageRoad road)
    {
        ArgumentNullException.ThrowIfNull(road);
        Road = road;
        var count = Math.Max(0, road.Points.Count - 1);
        (_starts, _pieces, _lengths, _lengthsSquared, _alongAtStart) = (new Vector2[count], new Vector2[count], new float[count], new float[count], new float[count]);
        var along = 0f;
        for (var i = 0; i < count; i++)
        {
            _starts[i] = road.Points[i];
            _pieces[i] = road.Points[i + 1] - road.Points[i];
            _lengths[i] = _pieces[i].Length();
            _lengthsSquared[i] = _lengths[i] * _lengths[i];
            _alongAtStart[i] = along;
            along += _lengths[i];
        }
    }

    /// <summary>The road read.</summary>
    public StageRoad Road { get; }

    /// <summary>How far along the road, from its first point, the nearest centre-line point to <paramref name="point"/> lies.</summary>
    public float Along(Vector2 point)
    {
        // The same steps, in the same order, as the road's own search, so the answer is the same number.
        var bestDistance = float.MaxValue;
        var bestAlong = 0f;
        for (var i = 0; i < _starts.Length; i++)
        {
            var a = _starts[i];
            var piece = _pieces[i];
            var length = _lengths[i];
            var t = length <= 0f ? 0f : Math.Clamp(Vector2.Dot(point - a, piece) / _lengthsSquared[i], 0f, 1f);
            var distance = Vector2.Distance(point, a + (piece * t));
            if (distance < bestDistance)
            {
                bestDistance = distance;
                bestAlong = _alongAtStart[i] + (t * length);
            }
        }

        return bestAlong;
    }
}

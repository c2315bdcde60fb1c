using System.Numerics;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// The road: a centre line of straight pieces on the ground plane, driven from the first point to the
/// last, with a fixed width and optional kerbs along both edges.
/// </summary>
/// <param name="Width">Paved width in metres.</param>
/// <param name="Kerbs">Whether raised kerbs line both edges.</param>
/// <param name="Points">Centre-line points (x, z), at least two.</param>
public sealed record StageRoad(float Width, bool Kerbs, IReadOnlyList<Vector2> Points)
{
    /// <summary>Length of the centre line in metres.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < Points.Count; i++)
            {
                length += Vector2.Distance(Points[i - 1], Points[i]);
            }

            return length;
        }
    }

    /// <summary>
    /// The nearest point of the centre line to <paramref name="point"/>: how far away it is, and how far
    /// along the road (from its first point) it lies.
    /// </summary>
    public (float Distance, float Along) Locate(Vector2 point)
    {
        var (distance, along, _, _) = LocateOnPiece(point);
        return (distance, along);
    }

    /// <summary>
    /// Like <see cref="Locate"/>, and also the nearest centre-line point and the unit direction of the road
    /// there.
    /// </summary>
    public (float Distance, float Along, Vector2 Nearest, Vector2 Direction) LocateOnPiece(Vector2 point)
    {
        var best = (Distance: float.MaxValue, Along: 0f, Nearest: Points[0], Direction: new Vector2(0f, 1f));
        var start = 0f;
        for (var i = 1; i < Points.Count; i++)
        {
            var a = Points[i - 1];
            var piece = Points[i] - a;
            var pieceLength = piece.Length();
            var t = pieceLength <= 0f ? 0f : Math.Clamp(Vector2.Dot(point - a, piece) / (pieceLength * pieceLength), 0f, 1f);
            var distance = Vector2.Distance(point, a + (piece * t));
            if (distance < best.Distance)
            {
                best = (distance, start + (t * pieceLength), a + (piece * t), piece / MathF.Max(pieceLength, 1e-6f));
            }

            start += pieceLength;
        }

        return best;
    }
}

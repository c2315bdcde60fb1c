using System.Numerics;

namespace CheckpointDrive.Game.Level;

/// <summary>A way off the road from one place on it to a later one that saves much of the drive between them.</summary>
/// <param name="FromAlong">Where it leaves the road, in metres along the road.</param>
/// <param name="ToAlong">Where it comes back, in metres along the road.</param>
/// <param name="From">The centre-line point it leaves from (x, z).</param>
/// <param name="To">The centre-line point it comes back to (x, z).</param>
public readonly record struct StageShortCut(float FromAlong, float ToAlong, Vector2 From, Vector2 To)
{
    /// <summary>Metres of driving the straight line saves.</summary>
    public float Saving => ToAlong - FromAlong - Vector2.Distance(From, To);
}

using System.Numerics;
using CheckpointDrive.Engine.Physics;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// Marks a collider as the stage's earth (its grass or sand, or a hill), which a sliding tyre throws up as dust
/// and leaves no rubber on, except across the paved road drawn over it. Whatever carries no such mark (the
/// ramps, the bridge decks, a parked car's roof) is a hard surface.
/// </summary>
public sealed class GroundSurface : Component
{
    /// <summary>The road paved across this ground; none on a hill.</summary>
    public StageRoad? Road;

    /// <summary>How far from the road's centre line the paving (and any kerb) reaches, in metres.</summary>
    public float PavedHalfWidth;

    /// <summary>Whether the point (in the world) lies on the paving.</summary>
    public bool IsPavedAt(Vector3 point) =>
        Road is { } road && road.Locate(new Vector2(point.X, point.Z)).Distance <= PavedHalfWidth;

    /// <summary>Whether a tyre touching <paramref name="ground"/> at <paramref name="point"/> stands on soft earth.</summary>
    public static bool IsSoftAt(Collider? ground, Vector3 point) =>
        ground?.Object.GetComponent<GroundSurface>() is { } earth && !earth.IsPavedAt(point);
}

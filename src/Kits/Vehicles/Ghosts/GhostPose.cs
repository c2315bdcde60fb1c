using System.Numerics;

namespace CheckpointDrive.Kits.Vehicles.Ghosts;

/// <summary>Where a recorded vehicle was after one physics step.</summary>
/// <param name="Position">Its position in the world.</param>
/// <param name="Rotation">Its rotation in the world.</param>
public readonly record struct GhostPose(Vector3 Position, Quaternion Rotation)
{
    /// <summary>The pose part of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static GhostPose Blend(in GhostPose a, in GhostPose b, float t) =>
        new(Vector3.Lerp(a.Position, b.Position, t), Quaternion.Slerp(a.Rotation, b.Rotation, t));
}

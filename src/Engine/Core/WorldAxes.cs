using System.Numerics;

namespace CheckpointDrive.Engine;

/// <summary>The world's axes: x right, y up, z forward.</summary>
public static class WorldAxes
{
    /// <summary>The up direction (+y).</summary>
    public static Vector3 Up => new(0f, 1f, 0f);
}

namespace CheckpointDrive.Engine.Physics;

/// <summary>How a rigid body takes part in the simulation.</summary>
public enum MotionType
{
    /// <summary>Never moves by itself; other bodies rest on it. Its transform is read before each step.</summary>
    Static,

    /// <summary>Moved by gravity, forces and collisions; its pose is written to the transform after each step.</summary>
    Dynamic,

    /// <summary>Moved only by its transform or its velocity; pushes dynamic bodies, is never pushed.</summary>
    Kinematic,
}

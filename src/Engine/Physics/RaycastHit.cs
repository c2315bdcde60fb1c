using System.Numerics;

namespace CheckpointDrive.Engine.Physics;

/// <summary>What a ray cast struck.</summary>
public readonly record struct RaycastHit(
    Vector3 Point,
    Vector3 Normal,
    float Distance,
    Collider Collider,
    RigidBody? RigidBody);

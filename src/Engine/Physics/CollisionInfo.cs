using System.Numerics;

namespace CheckpointDrive.Engine.Physics;

/// <summary>
/// A solid contact that began in the last physics step, as seen from one body.
/// </summary>
/// <param name="Collider">The body's own collider that was struck.</param>
/// <param name="Other">The collider it struck.</param>
/// <param name="OtherBody">The other collider's rigid body, or null for static scenery.</param>
/// <param name="Point">An estimate of where the contact is (the middle of the overlap of both bounds).</param>
/// <param name="Normal">The contact direction, pointing away from the other collider.</param>
/// <param name="RelativeSpeed">Closing speed along the normal at first contact, in metres a second.</param>
/// <param name="Impulse">Estimated impulse of a plastic impact: closing speed times the pair's reduced mass.</param>
public readonly record struct CollisionInfo(
    Collider Collider,
    Collider Other,
    RigidBody? OtherBody,
    Vector3 Point,
    Vector3 Normal,
    float RelativeSpeed,
    float Impulse);

using System.Numerics;
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// Lays something flat that a vehicle throws on the ground (its blob shadow, its headlights' pool) on whatever
/// is under it: one ray down each frame from a point <see cref="Ahead"/> of the vehicle, the decal put where
/// it strikes and turned with the vehicle, smaller the higher the vehicle flies, and hidden when nothing is
/// near enough below. Sits on the decal's own object, a child of the vehicle.
/// </summary>
public sealed class GroundDecal : Component
{
    /// <summary>Highest above the ground, in metres, that a vehicle still throws its decal.</summary>
    public const float MostHeight = 6f;

    private const float Lift = 0.04f;
    private const float RayStart = 1f;
    private MeshRenderer? _renderer;
    private RigidBody? _body;

    /// <summary>How far ahead of the vehicle's middle the decal lies, in metres along the ground.</summary>
    public float Ahead;

    /// <summary>Whether the decal was drawn in the last frame.</summary>
    public bool Cast { get; private set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        _renderer = GetComponent<MeshRenderer>();
        _body = Object.Parent?.GetComponent<RigidBody>();
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        var vehicle = Object.Parent?.Transform;
        if (vehicle is null || _renderer is null)
        {
            return;
        }

        var flat = vehicle.Forward with { Y = 0f };
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var from = vehicle.Position + (flat * Ahead) + (WorldAxes.Up * RayStart);
        var cast = Game.Physics.Raycast(from, -WorldAxes.Up, RayStart + MostHeight, out var hit, ignore: _body);
        if (cast != Cast)
        {
            Cast = cast;
            _renderer.Enabled = cast;
        }

        if (!cast)
        {
            return;
        }

        var height = MathF.Max(0f, hit.Distance - RayStart);
        var forward = vehicle.Forward - (hit.Normal * Vector3.Dot(vehicle.Forward, hit.Normal));
        if (forward.LengthSquared() < 1e-6f)
        {
            forward = Vector3.UnitZ;
        }

        Transform.Position = hit.Point + (hit.Normal * Lift);
        Transform.Rotation = Transform.LookRotation(Vector3.Normalize(forward), hit.Normal);
        var shrink = 1f - (0.5f * height / MostHeight);
        Transform.LocalScale = new Vector3(shrink, 1f, shrink);
    }
}

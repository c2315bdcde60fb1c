using CheckpointDrive.Engine.Physics;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// What a hit says back besides its sound (the vehicle kit's bump): the camera shakes by how hard it was, and
/// sparks fly where the body meets something hard, or dust puffs up where it lands on the ground.
/// </summary>
public sealed class ContactFeedback : Component
{
    /// <summary>Change of speed (metres a second) a hit must make before it shakes and throws sparks.</summary>
    public const float LeastSpeed = 2f;

    /// <summary>Change of speed at which the camera shakes fully.</summary>
    public const float FullSpeed = 12f;

    private const float Gap = 0.2f;
    private readonly Action<CollisionInfo> _collided;
    private RigidBody? _body;
    private float _lastAt = float.NegativeInfinity;

    /// <summary>Keeps one delegate for the body's event, so that no hit makes a new one.</summary>
    public ContactFeedback() => _collided = OnCollided;

    /// <summary>The camera that shakes.</summary>
    public CameraShake? Shake;

    /// <summary>The burst of sparks, moved to each hard hit.</summary>
    public ParticleBurst? Sparks;

    /// <summary>The puff of dust, moved to each landing on soft ground.</summary>
    public ParticleBurst? Dust;

    /// <summary>How hard a hit shakes the camera, 0..1, for its change of speed.</summary>
    public static float ShakeFor(float speed) => Math.Clamp((speed - LeastSpeed) / (FullSpeed - LeastSpeed), 0f, 1f) * 0.8f + (speed >= LeastSpeed ? 0.2f : 0f);

    /// <summary>Whether the other side of a contact is soft ground (terrain, hills) rather than something hard.</summary>
    public static bool IsSoft(Collider other) => other.Object.Tag == "Terrain" || other is MeshCollider;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _body = GetComponent<RigidBody>();
        if (_body is not null)
        {
            _body.Collided += _collided;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (_body is not null)
        {
            _body.Collided -= _collided;
        }
    }

    private void OnCollided(CollisionInfo info)
    {
        if (_body is null || !IsActiveAndEnabled || info.Other.IsTrigger)
        {
            return;
        }

        var speed = info.Impulse / MathF.Max(1f, _body.Mass);
        var now = Game.Time.Time;
        if (speed < LeastSpeed || now - _lastAt < Gap)
        {
            return;
        }

        _lastAt = now;
        Shake?.Kick(ShakeFor(speed));
        Throw(IsSoft(info.Other) ? Dust : Sparks, info);
    }

    private static void Throw(ParticleBurst? burst, in CollisionInfo info)
    {
        if (burst is null)
        {
            return;
        }

        // Up off the point where the two boxes overlap, so the spray shows over the bonnet rather than inside it.
        burst.Transform.Position = info.Point + (WorldAxes.Up * 0.4f);
        burst.Object.SetActive(false);
        burst.Object.SetActive(true);
    }
}

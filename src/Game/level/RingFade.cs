using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// Fades a checkpoint ring's picture out for a camera close to it. Backing into a parking spot, the chase
/// camera comes through the ring at the spot's mouth ahead of the car, and at full strength the ring would
/// fill the view just when the driver needs to see the spot; the painted spot guides them there instead. Seen
/// from further off the ring is as bright as ever. Only the picture fades: its trigger counts as it always did.
/// </summary>
public sealed class RingFade : Component
{
    /// <summary>The camera distance, in metres, at and below which the ring is not drawn.</summary>
    public const float GoneWithin = 4f;

    /// <summary>The camera distance, in metres, from which the ring shows at full strength.</summary>
    public const float SolidFrom = 10f;

    private SpriteRenderer? _sprite;

    /// <summary>The ring's opacity for a camera <paramref name="distance"/> metres from its centre.</summary>
    public static float OpacityAt(float distance)
    {
        var t = Math.Clamp((distance - GoneWithin) / (SolidFrom - GoneWithin), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <inheritdoc />
    protected override void OnBeforeRender(Camera camera)
    {
        _sprite ??= GetComponent<SpriteRenderer>();
        if (_sprite is not null)
        {
            var distance = Vector3.Distance(camera.Transform.Position, Transform.Position);
            _sprite.Tint = _sprite.Tint with { A = OpacityAt(distance) };
        }
    }
}

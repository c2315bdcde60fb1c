using System.Numerics;

namespace CheckpointDrive.Game.Level;

/// <summary>Sways its object sideways and up and down; the offset is added to the position every frame.</summary>
public sealed class camera_bobing : Component
{
    /// <summary>Whether the sway runs.</summary>
    public bool Is_bob;

    /// <summary>Amplitude in scene units.</summary>
    public float mag;

    /// <summary>Angular speed in radians per second.</summary>
    public float speed;

    /// <summary>The offset added in one frame at time <paramref name="t"/> with frame time <paramref name="dt"/>.</summary>
    public static Vector3 Sway(float mag, float speed, float t, float dt)
    {
        var k = Math.Clamp(2f * dt, 0f, 1f);
        return new Vector3(2f * mag * MathF.Cos(0.5f * speed * t), 0.5f * mag * MathF.Sin(speed * t), 0f) * k;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!Is_bob)
        {
            return;
        }

        Transform.LocalPosition += Sway(mag, speed, Game.Time.Time, Game.Time.DeltaTime);
    }
}

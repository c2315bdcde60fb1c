using System.Numerics;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// A short shake of the camera it sits on, after whatever moved the camera this frame: a hit kicks it, and the
/// shake dies away over <see cref="Seconds"/>. The offset of one frame is taken back before the next, so the
/// camera's own following never sees it.
/// </summary>
public sealed class CameraShake : Component
{
    /// <summary>Seconds a full kick takes to die away.</summary>
    public const float Seconds = 0.35f;

    /// <summary>Largest offset of a full kick, in metres.</summary>
    public const float MostOffset = 0.35f;

    private Vector3 _applied;
    private float _strength;
    private float _phase;

    /// <summary>How strongly the camera shakes now, 0..1.</summary>
    public float Strength => _strength;

    /// <summary>Shakes the camera with a strength of 0..1; a stronger kick replaces a weaker one still going.</summary>
    public void Kick(float strength) => _strength = MathF.Max(_strength, Math.Clamp(strength, 0f, 1f));

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_applied != Vector3.Zero)
        {
            Transform.Position -= _applied;
            _applied = Vector3.Zero;
        }
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (_strength <= 0f)
        {
            return;
        }

        var dt = Game.Time.DeltaTime;
        _phase += dt * 55f;
        var size = _strength * _strength * MostOffset;
        _applied = new Vector3(MathF.Sin(_phase) * size, MathF.Cos(_phase * 1.3f) * size * 0.7f, 0f);
        Transform.Position += _applied;
        _strength = MathF.Max(0f, _strength - (dt / Seconds));
    }
}

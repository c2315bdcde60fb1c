using System.Numerics;

namespace CheckpointDrive.Game.Promo;

/// <summary>The rate-us dialog's animation: the row of stars gently breathes until a rating is given.</summary>
public sealed class StarPulse : Component
{
    private float _time;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _time += Game.Time.RealDeltaTime;
        var scale = 1f + (0.05f * MathF.Sin(_time * MathF.Tau * 0.8f));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}

using System.Numerics;
using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Game.Level;

/// <summary>Spins a wheel model about its own x axis and shows its effects while the player drives.</summary>
public sealed class LeftWheelRotation : Component
{
    /// <summary>1 while the on-screen drive pedal is held.</summary>
    public static int ButtonClicked;

    internal static void ResetSharedState() => ButtonClicked = 0;

    /// <summary>Degrees turned per second of game time while driving.</summary>
    public const float DegreesPerSecond = 1010f;

    /// <summary>The wheel's effect objects.</summary>
    public SceneObject? FLeft, Particle2, Particle3, Particle4;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var actions = Game.Input.Actions;
        var driving = actions.Held(InputAction.Accelerate) || actions.Held(InputAction.BrakeReverse) || ButtonClicked == 1;
        if (driving)
        {
            Transform.Rotate(Vector3.UnitX, DegreesPerSecond * Game.Time.DeltaTime, Space.Self);
        }

        Show(FLeft, driving);
        Show(Particle2, driving);
        Show(Particle3, driving);
        Show(Particle4, driving);
    }

    // Only changes are passed on, so that a steady frame does no work.
    private static void Show(SceneObject? effect, bool shown)
    {
        if (effect is not null && effect.ActiveSelf != shown)
        {
            effect.SetActive(shown);
        }
    }
}

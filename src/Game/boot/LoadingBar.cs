using System.Collections;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Boot;

/// <summary>
/// The progress-bar mechanism shared by the splash screen and the scene loader: the bar eases toward
/// the load's progress plus a ninth, so it can fill completely while activation is held at 0.9, and
/// the scene is allowed to activate 0.2 s after the bar is full.
/// </summary>
internal static class LoadingBar
{
    /// <summary>A ninth as a 32-bit float: lifts the held progress of 0.9 just above 1.</summary>
    public const float TargetOffset = 0.11111111f;

    /// <summary>Game seconds between the full bar and the scene switch.</summary>
    public const float ActivationDelay = 0.2f;

    private static readonly WaitSeconds ActivationWait = new(ActivationDelay);

    /// <summary>The next fill amount: a step from the current one toward the target by the frame time.</summary>
    public static float NextFill(float current, float progress, float frameSeconds)
    {
        var factor = Math.Clamp(frameSeconds, 0f, 1f);
        var target = progress + TargetOffset;
        return current + ((target - current) * factor);
    }

    /// <summary>
    /// One frame of the bar: follow the load while filling, and start the activation routine in every
    /// frame in which the bar is full (each start is its own routine; allowing twice changes nothing).
    /// </summary>
    public static void Step(Component owner, UiImage? bar, SceneLoad? load, bool filling)
    {
        if (bar is null)
        {
            return;
        }

        if (filling && load is not null)
        {
            bar.FillAmount = NextFill(bar.FillAmount, load.Progress, owner.Game.Time.DeltaTime);
        }

        if (bar.FillAmount >= 1f)
        {
            owner.StartRoutine(Loaded(load));
        }
    }

    /// <summary>Waits, then lets the loaded scene replace the current one.</summary>
    public static IEnumerator Loaded(SceneLoad? load)
    {
        yield return ActivationWait;
        if (load is not null)
        {
            load.AllowActivation = true;
        }
    }
}

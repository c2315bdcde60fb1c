namespace CheckpointDrive.Scripting.Commands;

/// <summary>
/// <c>wheel NOTCHES</c>: turns the mouse wheel by that many notches in one frame (positive away from the
/// player, negative towards), wherever the pointer is.
/// </summary>
internal sealed class WheelStep(float notches) : ScriptStep
{
    public override StepOutcome Step(ScriptContext context)
    {
        context.Game.Input.AddScroll(notches);
        return StepOutcome.NextFrame;
    }
}

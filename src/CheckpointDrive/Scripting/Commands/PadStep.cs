namespace CheckpointDrive.Scripting.Commands;

/// <summary>
/// <c>pad INPUT [SECONDS]</c>: presses a button of the first pad (or pushes an axis) for one frame, or
/// holds it for this many seconds, then lets it go. The pad is connected on first use.
/// </summary>
internal sealed class PadStep(PadInput input, double seconds) : ScriptStep
{
    private double _until;
    private bool _down;

    public override void Begin(ScriptContext context)
    {
        _until = context.Now + seconds;
        _down = false;
    }

    public override StepOutcome Step(ScriptContext context)
    {
        if (!_down)
        {
            input.Apply(context.Game.Input, down: true);
            _down = true;
            return StepOutcome.Wait;
        }

        if (context.Now + TimeTolerance.Seconds < _until)
        {
            return StepOutcome.Wait;
        }

        input.Apply(context.Game.Input, down: false);
        return StepOutcome.NextFrame;
    }
}

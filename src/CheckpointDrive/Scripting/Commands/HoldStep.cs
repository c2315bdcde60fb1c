using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Scripting.Commands;

/// <summary><c>hold KEY SECONDS</c>: holds a key down for this many real seconds, then lets it go.</summary>
internal sealed class HoldStep(Key key, double seconds) : ScriptStep
{
    private double _until;

    public override void Begin(ScriptContext context)
    {
        _until = context.Now + seconds;
        context.Game.Input.SetKey(key, down: true);
    }

    public override StepOutcome Step(ScriptContext context)
    {
        if (context.Now + TimeTolerance.Seconds < _until)
        {
            return StepOutcome.Wait;
        }

        context.Game.Input.SetKey(key, down: false);
        return StepOutcome.NextFrame;
    }
}

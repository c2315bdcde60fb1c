namespace CheckpointDrive.Scripting.Commands;

/// <summary><c>wait SECONDS</c>: lets the game run for this many real seconds (simulated when headless).</summary>
internal sealed class WaitStep(double seconds) : ScriptStep
{
    private double _until;

    public override void Begin(ScriptContext context) => _until = context.Now + seconds;

    public override StepOutcome Step(ScriptContext context) =>
        context.Now + TimeTolerance.Seconds >= _until ? StepOutcome.Next : StepOutcome.Wait;
}

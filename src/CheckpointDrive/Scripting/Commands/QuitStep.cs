namespace CheckpointDrive.Scripting.Commands;

/// <summary><c>quit</c>: ends the script and the run successfully.</summary>
internal sealed class QuitStep : ScriptStep
{
    public override StepOutcome Step(ScriptContext context) => StepOutcome.Quit;
}

namespace CheckpointDrive.Scripting.Commands;

/// <summary><c>dump</c>: prints the game's state as one JSON object on one line.</summary>
internal sealed class DumpStep : ScriptStep
{
    public override StepOutcome Step(ScriptContext context)
    {
        context.Output.WriteLine(StateDump.Write(context));
        return StepOutcome.Next;
    }
}

namespace CheckpointDrive.Scripting.Commands;

/// <summary><c>expect-log "TEXT"</c>: one of the device log's recent lines contains this text.</summary>
internal sealed class ExpectLogStep(string text) : ScriptStep
{
    public override StepOutcome Step(ScriptContext context) =>
        context.Game.Log.Contains(text) ? StepOutcome.Next : context.Fail($"no recent log line contains \"{text}\"");
}

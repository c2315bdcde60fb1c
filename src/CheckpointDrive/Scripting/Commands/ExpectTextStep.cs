namespace CheckpointDrive.Scripting.Commands;

/// <summary><c>expect-text PATH "TEXT"</c>: the object (or its first text-showing descendant) shows exactly this text.</summary>
internal sealed class ExpectTextStep(string path, string text) : ScriptStep
{
    public override StepOutcome Step(ScriptContext context)
    {
        if (context.Find(path) is not { } found)
        {
            return context.Fail("no such object");
        }

        var shown = context.Seams.Ui.TextOf(found);
        if (shown is null)
        {
            return context.Fail($"{found.Path} shows no text");
        }

        return shown == text ? StepOutcome.Next : context.Fail($"found \"{shown}\"");
    }
}

namespace CheckpointDrive.Scripting.Commands;

/// <summary><c>expect-visible PATH</c> and <c>expect-hidden PATH</c>: the object is (or is not) active in the hierarchy.</summary>
internal sealed class ExpectVisibleStep(string path, bool visible) : ScriptStep
{
    public override StepOutcome Step(ScriptContext context)
    {
        var found = context.Find(path);
        var isVisible = found is { ActiveInHierarchy: true, IsDestroyed: false };
        if (isVisible == visible)
        {
            return StepOutcome.Next;
        }

        return context.Fail(found is null ? "no such object" : isVisible ? $"{found.Path} is visible" : $"{found.Path} is hidden");
    }
}

namespace CheckpointDrive.Scripting.Commands;

/// <summary><c>screenshot FILE</c>: asks the host for a PNG of the next drawn frame (skipped with a log line when headless).</summary>
internal sealed class ScreenshotStep(string file) : ScriptStep
{
    public override StepOutcome Step(ScriptContext context)
    {
        context.Host.RequestScreenshot(Path.GetFullPath(file));
        return StepOutcome.NextFrame;
    }
}

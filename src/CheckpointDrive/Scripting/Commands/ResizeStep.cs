namespace CheckpointDrive.Scripting.Commands;

/// <summary>
/// <c>resize WIDTH HEIGHT</c>: sizes the window as a player dragging its edge would, through the host, so that
/// in a window the real window changes (only when windowed, within the monitor) and headless the game's screen.
/// </summary>
internal sealed class ResizeStep(int width, int height) : ScriptStep
{
    public override StepOutcome Step(ScriptContext context)
    {
        context.Host.ResizeWindow(context.Game, width, height);
        return StepOutcome.NextFrame;
    }
}

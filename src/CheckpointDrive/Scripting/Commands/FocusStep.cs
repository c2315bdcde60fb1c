namespace CheckpointDrive.Scripting.Commands;

/// <summary>
/// <c>focus off</c> / <c>focus on</c>: the player looks away to another window, or back, through the host, so
/// that the game pauses and mutes as it does when the real window loses its focus.
/// </summary>
internal sealed class FocusStep(bool focused) : ScriptStep
{
    public override StepOutcome Step(ScriptContext context)
    {
        context.Host.SetWindowFocus(context.Game, focused);
        return StepOutcome.NextFrame;
    }
}

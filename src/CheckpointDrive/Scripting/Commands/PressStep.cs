using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Scripting.Commands;

/// <summary>
/// <c>press KEY</c>: the key is down for one frame and up for the next, so that a second press of
/// the same key is seen as a new press.
/// </summary>
internal sealed class PressStep(Key key) : ScriptStep
{
    private bool _tapped;

    public override void Begin(ScriptContext context) => _tapped = false;

    public override StepOutcome Step(ScriptContext context)
    {
        if (_tapped)
        {
            return StepOutcome.NextFrame;
        }

        context.Game.Input.Tap(key);
        _tapped = true;
        return StepOutcome.Wait;
    }
}

using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Scripting.Commands;

/// <summary>
/// <c>drag X1 Y1 X2 Y2 SECONDS</c>: moves the pointer to the first point (reference pixels, top-left
/// origin), presses it there a frame later, moves it evenly to the second over the given real seconds,
/// and releases it there one frame later.
/// </summary>
internal sealed class DragStep(Vector2 from, Vector2 to, double seconds) : ScriptStep
{
    private double _start;
    private bool _resting;
    private bool _down;
    private bool _arrived;

    public override void Begin(ScriptContext context)
    {
        _resting = true;
        _down = false;
        _arrived = false;
        context.Game.Input.SetPointer(context.ToScreen(from.X, from.Y));
    }

    public override StepOutcome Step(ScriptContext context)
    {
        // The pointer rests on the first point for a frame before the press, as a hand's does, so the
        // press frame does not see the jump from wherever the pointer was as movement.
        if (_resting)
        {
            _resting = false;
            return StepOutcome.Wait;
        }

        if (_arrived)
        {
            context.Game.Input.SetPointerButton(PointerButton.Left, down: false);
            return StepOutcome.NextFrame;
        }

        if (!_down)
        {
            _down = true;
            _start = context.Now;
            context.Game.Input.SetPointerButton(PointerButton.Left, down: true);
        }

        var t = seconds <= 0 ? 1 : Math.Clamp((context.Now - _start) / seconds, 0, 1);
        var at = Vector2.Lerp(from, to, (float)t);
        context.Game.Input.SetPointer(context.ToScreen(at.X, at.Y));
        _arrived = t + TimeTolerance.Seconds >= 1;
        return StepOutcome.Wait;
    }
}

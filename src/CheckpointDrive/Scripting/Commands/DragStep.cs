using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Scripting.Commands;

/// <summary>
/// <c>drag X1 Y1 X2 Y2 SECONDS</c>: presses the pointer at the first point (reference pixels,
/// top-left origin), moves it evenly to the second over the given real seconds, and releases it there
/// one frame later.
/// </summary>
internal sealed class DragStep(Vector2 from, Vector2 to, double seconds) : ScriptStep
{
    private double _start;
    private bool _arrived;

    public override void Begin(ScriptContext context)
    {
        _start = context.Now;
        _arrived = false;
        context.Game.Input.SetPointer(context.ToScreen(from.X, from.Y));
        context.Game.Input.SetPointerButton(PointerButton.Left, down: true);
    }

    public override StepOutcome Step(ScriptContext context)
    {
        if (_arrived)
        {
            context.Game.Input.SetPointerButton(PointerButton.Left, down: false);
            return StepOutcome.NextFrame;
        }

        var t = seconds <= 0 ? 1 : Math.Clamp((context.Now - _start) / seconds, 0, 1);
        var at = Vector2.Lerp(from, to, (float)t);
        context.Game.Input.SetPointer(context.ToScreen(at.X, at.Y));
        _arrived = t + TimeTolerance.Seconds >= 1;
        return StepOutcome.Wait;
    }
}

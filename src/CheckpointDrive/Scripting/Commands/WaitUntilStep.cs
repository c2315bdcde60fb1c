using System.Globalization;

namespace CheckpointDrive.Scripting.Commands;

/// <summary><c>wait-until PATH [TIMEOUT]</c>: waits until the object is active in the hierarchy; fails after the timeout.</summary>
internal sealed class WaitUntilStep(string path, double timeout) : ScriptStep
{
    /// <summary>Real seconds waited when the line gives no timeout.</summary>
    public const double DefaultTimeout = 10;

    private double _deadline;

    public override void Begin(ScriptContext context) => _deadline = context.Now + timeout;

    public override StepOutcome Step(ScriptContext context)
    {
        if (context.IsVisible(path))
        {
            return StepOutcome.Next;
        }

        if (context.Now + TimeTolerance.Seconds < _deadline)
        {
            return StepOutcome.Wait;
        }

        var state = context.Find(path) is null ? "no such object" : "the object is hidden";
        return context.Fail($"still not visible after {timeout.ToString("0.###", CultureInfo.InvariantCulture)} s ({state})");
    }
}

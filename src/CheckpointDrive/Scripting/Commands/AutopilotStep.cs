using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Scripting.Commands;

/// <summary><c>autopilot on|off</c>: lets the autopilot drive the current stage, or gives the vehicle back.</summary>
internal sealed class AutopilotStep(bool on) : ScriptStep
{
    public override StepOutcome Step(ScriptContext context)
    {
        var pilot = context.Game.FindComponent<LevelAutopilot>();
        if (pilot is null)
        {
            return context.Fail("this scene has no level to drive");
        }

        if (!on)
        {
            pilot.Disengage();
            return StepOutcome.Next;
        }

        return pilot.Engage() ? StepOutcome.Next : context.Fail("the autopilot has no vehicle or route for this stage");
    }
}

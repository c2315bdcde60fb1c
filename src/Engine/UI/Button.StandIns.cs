using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Engine.UI;

public sealed partial class Button
{
    /// <summary>
    /// Actions that press the button, as a click would, while it is on screen and answering: shown,
    /// interactable, not covered and not under a modal layer. The action pressed while it is not does
    /// nothing.
    /// </summary>
    public IReadOnlyList<InputAction> StandIns { get; set; } = [];

    /// <summary>Whether one of the stand-ins went down this frame, whoever may read it.</summary>
    internal bool StandInPressed(ActionMap actions)
    {
        for (var i = 0; i < StandIns.Count; i++)
        {
            if (actions.RawPressed(StandIns[i]))
            {
                return true;
            }
        }

        return false;
    }
}

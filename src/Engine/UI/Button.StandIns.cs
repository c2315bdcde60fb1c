using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Engine.UI;

public sealed partial class Button
{
    /// <summary>
    /// Keys that press the button, as a click would, while it is on screen and answering: shown,
    /// interactable, not covered and not under a modal layer. A key pressed while it is not does nothing.
    /// </summary>
    public IReadOnlyList<Key> StandInKeys { get; set; } = [];

    /// <summary>Gamepad buttons that press the button on the same terms as <see cref="StandInKeys"/>.</summary>
    public IReadOnlyList<PadButton> StandInPadButtons { get; set; } = [];

    /// <summary>Whether one of the stand-ins went down this frame, whoever may read it.</summary>
    internal bool StandInPressed(InputState input)
    {
        for (var i = 0; i < StandInKeys.Count; i++)
        {
            if (input.RawPressed(StandInKeys[i]))
            {
                return true;
            }
        }

        for (var p = 0; p < StandInPadButtons.Count; p++)
        {
            var pads = input.Gamepads;
            for (var i = 0; i < pads.Count; i++)
            {
                if (pads[i].RawPressed(StandInPadButtons[p]))
                {
                    return true;
                }
            }
        }

        return false;
    }
}

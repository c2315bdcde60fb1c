using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Scripting;

/// <summary>
/// A pad input as scripts name it: a button ("South", "Start", "DpadDown") or an axis pushed one way
/// ("RightTrigger", "LeftX+", "LeftY-").
/// </summary>
internal readonly record struct PadInput(PadButton? Button, PadAxis Axis, float Value)
{
    /// <summary>Reads a pad input name; false for names that are neither.</summary>
    public static bool TryParse(string text, out PadInput input)
    {
        input = default;
        if (Enum.TryParse<PadButton>(text, ignoreCase: true, out var button) && char.IsAsciiLetter(text[0]))
        {
            input = new PadInput(button, default, 0f);
            return true;
        }

        var sign = text.EndsWith('+') ? 1f : text.EndsWith('-') ? -1f : 1f;
        var name = text.TrimEnd('+', '-');
        if (name.Length == 0 || !char.IsAsciiLetter(name[0]) || !Enum.TryParse<PadAxis>(name, ignoreCase: true, out var axis))
        {
            return false;
        }

        input = new PadInput(null, axis, sign);
        return true;
    }

    /// <summary>Puts the input down or lets it go on the first pad, connecting the pad first.</summary>
    public void Apply(InputState input, bool down)
    {
        var pad = input.Gamepads[0];
        if (!pad.Connected && down)
        {
            pad.SetConnected(true, "Script pad");
        }

        if (Button is { } button)
        {
            pad.SetButton(button, down);
        }
        else
        {
            pad.SetAxis(Axis, down ? Value : 0f);
        }
    }
}

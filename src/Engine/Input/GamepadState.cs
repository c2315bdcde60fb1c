namespace CheckpointDrive.Engine.Input;

/// <summary>
/// One gamepad slot: connection, buttons and axes, with this frame's edges. Like the keyboard, its
/// buttons and axes read as untouched while a modal layer of the UI takes the presses.
/// </summary>
public sealed class GamepadState
{
    private readonly InputGate _gate;
    private static readonly int ButtonCount = Enum.GetValues<PadButton>().Length;
    private static readonly int AxisCount = Enum.GetValues<PadAxis>().Length;
    private readonly bool[] _raw = new bool[ButtonCount];
    private readonly bool[] _held = new bool[ButtonCount];
    private readonly bool[] _previous = new bool[ButtonCount];
    private readonly float[] _rawAxes = new float[AxisCount];
    private readonly float[] _axes = new float[AxisCount];

    internal GamepadState(InputGate gate) => _gate = gate;

    /// <summary>Whether a pad is connected in this slot.</summary>
    public bool Connected { get; private set; }

    /// <summary>The pad's name as the system reports it.</summary>
    public string Name { get; private set; } = string.Empty;

    internal bool RawConnected { get; set; }

    internal string RawName { get; set; } = string.Empty;

    /// <summary>Whether the button is held.</summary>
    public bool Held(PadButton button) => !_gate.Closed && _held[(int)button];

    /// <summary>Whether the button went down this frame.</summary>
    public bool Pressed(PadButton button) => !_gate.Closed && RawPressed(button);

    /// <summary>Whether the button went up this frame.</summary>
    public bool Released(PadButton button) => !_gate.Closed && !_held[(int)button] && _previous[(int)button];

    /// <summary>An axis value.</summary>
    public float Axis(PadAxis axis) => _gate.Closed ? 0f : _axes[(int)axis];

    internal bool RawPressed(PadButton button) => _held[(int)button] && !_previous[(int)button];

    /// <summary>Sets the raw state of a button for the next frame (host or test).</summary>
    public void SetButton(PadButton button, bool down) => _raw[(int)button] = down;

    /// <summary>Sets the raw value of an axis for the next frame (host or test).</summary>
    public void SetAxis(PadAxis axis, float value) => _rawAxes[(int)axis] = Math.Clamp(value, -1f, 1f);

    /// <summary>Connects or disconnects the pad (host or test).</summary>
    public void SetConnected(bool connected, string name = "Gamepad")
    {
        RawConnected = connected;
        RawName = connected ? name : string.Empty;
    }

    /// <summary>Takes the raw state for this frame; true when a button went down.</summary>
    internal bool Latch()
    {
        Connected = RawConnected;
        Name = RawName;
        Array.Copy(_held, _previous, ButtonCount);
        var anyPressed = false;
        for (var i = 0; i < ButtonCount; i++)
        {
            _held[i] = Connected && _raw[i];
            anyPressed |= _held[i] && !_previous[i];
        }

        for (var i = 0; i < AxisCount; i++)
        {
            _axes[i] = Connected ? _rawAxes[i] : 0f;
        }

        return anyPressed;
    }
}

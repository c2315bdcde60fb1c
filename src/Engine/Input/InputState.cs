using System.Numerics;

namespace CheckpointDrive.Engine.Input;

/// <summary>
/// Keys, pointer, axes, gamepads and screen, as seen by the game this frame. The host (or a test,
/// or a script) writes the raw state through the Set methods; <see cref="Latch"/> at the start of
/// each frame turns it into held, pressed-this-frame and released-this-frame. While a modal layer of
/// the UI is up, keys, pointer buttons, the wheel, the pointer axes and the pads read as untouched
/// here: the layer reads them through its own methods. The pointer's position and the function keys
/// still read.
/// </summary>
public sealed class InputState
{
    /// <summary>How many gamepad slots there are.</summary>
    public const int GamepadSlots = 4;

    private const float DragPixels = 6f;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] _rawKeys = new bool[KeyCount];
    private readonly bool[] _pulseKeys = new bool[KeyCount];
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _previous = new bool[KeyCount];
    private readonly bool[] _rawButtons = new bool[3];
    private readonly bool[] _pulseButtons = new bool[3];
    private readonly bool[] _buttons = new bool[3];
    private readonly bool[] _previousButtons = new bool[3];
    private readonly GamepadState[] _pads;
    private readonly InputGate _gate = new();
    private Vector2 _rawPointer;
    private Vector2 _lastPointer;
    private float _rawScroll;
    private bool _rawFocused = true;
    private Vector2 _pressedAt;

    /// <summary>Creates the input with every action on its default binding.</summary>
    public InputState()
    {
        _pads = [new(_gate), new(_gate), new(_gate), new(_gate)];
        Actions = new ActionMap(this);
    }

    /// <summary>The player's actions and what triggers them.</summary>
    public ActionMap Actions { get; }

    /// <summary>Screen width in pixels.</summary>
    public int ScreenWidth { get; private set; } = 1280;

    /// <summary>Screen height in pixels.</summary>
    public int ScreenHeight { get; private set; } = 720;

    /// <summary>Screen dots per inch.</summary>
    public float Dpi { get; private set; } = 96f;

    /// <summary>Pointer position in pixels, origin top-left, y down (the GUI's convention).</summary>
    public Vector2 PointerTopLeft { get; private set; }

    /// <summary>Pointer position in pixels, origin bottom-left, y up.</summary>
    public Vector2 PointerPosition => new(PointerTopLeft.X, ScreenHeight - PointerTopLeft.Y);

    /// <summary>Pointer movement this frame in pixels (x right, y up).</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    public float ScrollDelta => _gate.Closed ? 0f : RawScrollDelta;

    /// <summary>Whether the window has the keyboard focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Whether the focus was lost this frame.</summary>
    public bool FocusLost { get; private set; }

    /// <summary>Whether the pointer is locked to the window (hidden, deltas only); the host applies it.</summary>
    public bool PointerLocked { get; set; }

    /// <summary>Whether the pointer is drawn; the host applies it.</summary>
    public bool PointerVisible { get; set; } = true;

    /// <summary>The gamepad slots.</summary>
    public IReadOnlyList<GamepadState> Gamepads => _pads;

    /// <summary>The first connected gamepad, or null.</summary>
    public GamepadState? FirstPad
    {
        get
        {
            foreach (var p in _pads)
            {
                if (p.Connected)
                {
                    return p;
                }
            }

            return null;
        }
    }

    /// <summary>Whether the key is held.</summary>
    public bool Held(Key key) => Readable(key) && RawHeld(key);

    /// <summary>Whether the key went down this frame.</summary>
    public bool Pressed(Key key) => Readable(key) && RawPressed(key);

    /// <summary>Whether the key went up this frame.</summary>
    public bool Released(Key key) => Readable(key) && !_held[(int)key] && _previous[(int)key];

    /// <summary>Whether a pointer button is held.</summary>
    public bool Held(PointerButton button) => !_gate.Closed && RawHeld(button);

    /// <summary>Whether a pointer button went down this frame.</summary>
    public bool Pressed(PointerButton button) => !_gate.Closed && RawPressed(button);

    /// <summary>Whether a pointer button went up this frame.</summary>
    public bool Released(PointerButton button) => !_gate.Closed && RawReleased(button);

    /// <summary>The named axes "Mouse X", "Mouse Y" (pointer movement) and "Mouse ScrollWheel".</summary>
    public float GetAxis(string name) => _gate.Closed ? 0f : name switch
    {
        "Mouse X" => PointerDelta.X * 0.1f,
        "Mouse Y" => PointerDelta.Y * 0.1f,
        "Mouse ScrollWheel" => ScrollDelta * 0.1f,
        _ => 0f,
    };

    /// <summary>Whether a key or a gamepad button went down this frame, whoever may read it.</summary>
    internal bool AnyPressedThisFrame { get; private set; }

    internal float RawScrollDelta { get; private set; }

    /// <summary>Whether the presses are held back from ordinary readers (a modal layer takes them).</summary>
    internal bool Gated
    {
        get => _gate.Closed;
        set => _gate.Closed = value;
    }

    // The function keys belong to the window and the diagnostics overlays, not to the game under a modal layer.
    private bool Readable(Key key) => !_gate.Closed || key is >= Key.F1 and <= Key.F12;

    internal bool RawHeld(Key key) => _held[(int)key];

    internal bool RawPressed(Key key) => _held[(int)key] && !_previous[(int)key];

    internal bool RawHeld(PointerButton button) => _buttons[(int)button];

    internal bool RawPressed(PointerButton button) => _buttons[(int)button] && !_previousButtons[(int)button];

    internal bool RawReleased(PointerButton button) => !_buttons[(int)button] && _previousButtons[(int)button];

    /// <summary>Sets whether a key is down for the next frame.</summary>
    public void SetKey(Key key, bool down) => _rawKeys[(int)key] = down;

    /// <summary>Makes a key go down and up again over the next two frames, as a tap does.</summary>
    public void Tap(Key key) => _pulseKeys[(int)key] = true;

    /// <summary>Sets whether a pointer button is down for the next frame.</summary>
    public void SetPointerButton(PointerButton button, bool down) => _rawButtons[(int)button] = down;

    /// <summary>Makes a pointer button go down and up again over the next two frames, as a click does.</summary>
    public void TapPointerButton(PointerButton button) => _pulseButtons[(int)button] = true;

    /// <summary>Sets the pointer position in pixels, origin top-left.</summary>
    public void SetPointer(Vector2 topLeft) => _rawPointer = topLeft;

    /// <summary>Adds wheel movement for the next frame.</summary>
    public void AddScroll(float amount) => _rawScroll += amount;

    /// <summary>Sets the screen size and dots per inch.</summary>
    public void SetScreen(int width, int height, float dpi)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
        Dpi = dpi > 0 ? dpi : 96f;
    }

    /// <summary>Sets whether the window has the focus.</summary>
    public void SetFocus(bool focused) => _rawFocused = focused;

    internal void Latch()
    {
        Array.Copy(_held, _previous, KeyCount);
        var anyPressed = false;
        for (var i = 0; i < KeyCount; i++)
        {
            // A tap is held for exactly one frame, then follows the raw state again.
            if (_pulseKeys[i] && !_previous[i])
            {
                _held[i] = true;
            }
            else
            {
                _pulseKeys[i] = false;
                _held[i] = _rawKeys[i];
            }

            anyPressed |= _held[i] && !_previous[i];
        }

        LatchPointer();
        FocusLost = HasFocus && !_rawFocused;
        HasFocus = _rawFocused;
        foreach (var pad in _pads)
        {
            anyPressed |= pad.Latch();
        }

        AnyPressedThisFrame = anyPressed;
        Actions.Update();
    }

    /// <summary>Whether any key went down this frame.</summary>
    internal bool AnyKeyPressed()
    {
        for (var i = 1; i < KeyCount; i++)
        {
            if (_held[i] && !_previous[i])
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the pointer is being used: a button went down, it drags, or the wheel turned.</summary>
    internal bool PointerActive()
    {
        // Raw: a press on a modal layer (an ad's close button) is the pointer in use all the same.
        if (RawPressed(PointerButton.Left) || RawPressed(PointerButton.Right))
        {
            _pressedAt = PointerTopLeft;
            return true;
        }

        return RawScrollDelta != 0 || (RawHeld(PointerButton.Left) && Vector2.Distance(PointerTopLeft, _pressedAt) > DragPixels);
    }

    private void LatchPointer()
    {
        Array.Copy(_buttons, _previousButtons, 3);
        for (var i = 0; i < 3; i++)
        {
            if (_pulseButtons[i] && !_previousButtons[i])
            {
                _buttons[i] = true;
            }
            else
            {
                _pulseButtons[i] = false;
                _buttons[i] = _rawButtons[i];
            }
        }

        PointerTopLeft = _rawPointer;
        var delta = _rawPointer - _lastPointer;
        PointerDelta = new Vector2(delta.X, -delta.Y);
        _lastPointer = _rawPointer;
        RawScrollDelta = _rawScroll;
        _rawScroll = 0;
    }
}

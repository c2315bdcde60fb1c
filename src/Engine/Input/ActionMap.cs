namespace CheckpointDrive.Engine.Input;

/// <summary>
/// Turns keys and pad buttons into the player's actions and remembers which device the player used
/// last. The bindings can be changed at any time (a controls screen); the game reads only actions.
/// </summary>
public sealed partial class ActionMap
{
    /// <summary>How far a stick must go before it counts as a press (menu navigation, a rebinding).</summary>
    public const float PressThreshold = 0.5f;

    private static readonly int ActionCount = Enum.GetValues<InputAction>().Length;
    private readonly InputState _input;
    private readonly ActionBinding[] _bindings = new ActionBinding[ActionCount];
    private readonly bool[] _axisHeld = new bool[ActionCount];
    private readonly bool[] _axisWasHeld = new bool[ActionCount];
    private float _deadZone = DefaultDeadZone;
    private float _steerSensitivity = 1f;

    internal ActionMap(InputState input)
    {
        _input = input;
        ResetToDefaults();
    }

    /// <summary>The device the player used last: the pointer until a key or a pad says otherwise.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    /// <summary>The share of a stick's travel around its centre that counts as nothing, 0..0.9.</summary>
    public float DeadZone
    {
        get => _deadZone;
        set => _deadZone = float.IsFinite(value) ? Math.Clamp(value, 0f, MaxDeadZone) : DefaultDeadZone;
    }

    /// <summary>How strongly the stick steers: 1 as it is, below 1 gentler around the centre, above 1 sharper.</summary>
    public float SteerSensitivity
    {
        get => _steerSensitivity;
        set => _steerSensitivity = float.IsFinite(value) ? Math.Clamp(value, MinSensitivity, MaxSensitivity) : 1f;
    }

    /// <summary>What triggers the action now.</summary>
    public ActionBinding Binding(InputAction action) => _bindings[(int)action];

    /// <summary>Binds the action to new keys and pad inputs.</summary>
    public void Bind(InputAction action, ActionBinding binding) => _bindings[(int)action] = binding;

    /// <summary>Whether one of the action's keys is held.</summary>
    public bool KeyHeld(InputAction action)
    {
        var b = _bindings[(int)action];
        return (b.Key != Key.None && _input.Held(b.Key)) || (b.AltKey != Key.None && _input.Held(b.AltKey));
    }

    /// <summary>How far the first pad drives the action, 0..1: its button is 1, a stick after the dead zone.</summary>
    public float PadValue(InputAction action)
    {
        var pad = _input.FirstPad;
        if (pad is null)
        {
            return 0f;
        }

        var b = _bindings[(int)action];
        if (b.Button is { } button && pad.Held(button))
        {
            return 1f;
        }

        return MathF.Max(AxisValue(pad, b.Axis), AxisValue(pad, b.AltAxis));
    }

    /// <summary>How far the action is driven, 0..1: a held key is 1.</summary>
    public float Value(InputAction action) => KeyHeld(action) ? 1f : PadValue(action);

    /// <summary>Whether the action is held by any of its keys, its button or a stick past half way.</summary>
    public bool Held(InputAction action) => KeyHeld(action) || PadButtonHeld(action) || _axisHeld[(int)action];

    /// <summary>Whether the action started this frame (a key or button went down, a stick passed half way).</summary>
    public bool Pressed(InputAction action) => PressedThrough(action, asModalLayer: false);

    /// <summary>
    /// Whether the action's key or pad button went down this frame even while a modal layer holds the
    /// presses back: for the UI, which hands them to the layer's own buttons.
    /// </summary>
    internal bool RawPressed(InputAction action) => PressedThrough(action, asModalLayer: true);

    /// <summary>A stick value with the dead zone taken out and rescaled to 0..1.</summary>
    public static float RemoveDeadZone(float value, float zone)
    {
        if (!float.IsFinite(value) || value <= zone)
        {
            return 0f;
        }

        return Math.Min(1f, (value - zone) / (1f - zone));
    }

    private bool PressedThrough(InputAction action, bool asModalLayer)
    {
        var b = _bindings[(int)action];
        var keys = KeyWentDown(b.Key, asModalLayer) || KeyWentDown(b.AltKey, asModalLayer);
        var pad = _input.FirstPad;
        var button = b.Button is { } pb && pad is not null && (asModalLayer ? pad.RawPressed(pb) : pad.Pressed(pb));
        var axis = _axisHeld[(int)action] && !_axisWasHeld[(int)action];
        return keys || button || axis;
    }

    private bool KeyWentDown(Key key, bool asModalLayer) =>
        key != Key.None && (asModalLayer ? _input.RawPressed(key) : _input.Pressed(key));

    private bool PadButtonHeld(InputAction action) =>
        _bindings[(int)action].Button is { } button && (_input.FirstPad?.Held(button) ?? false);

    private float AxisValue(GamepadState pad, PadAxisDirection? direction) =>
        direction is { } d ? RemoveDeadZone(d.Read(pad), _deadZone) : 0f;
}

/*
 * Supplies the default bindings and settings of the action map and does its per-frame work. The
 * constructor calls the reset, so a new map starts with every action bound. Once per frame, after
 * keys, pointer and pads are latched, the update turns stick and trigger positions into a held
 * flag per action and picks the last used device. The held and pressed queries in the other half
 * of the class read those flags, so they stay the same until the next update.
 */
namespace CheckpointDrive.Engine.Input;

public sealed partial class ActionMap
{
    /// <summary>The dead zone a new player gets.</summary>
    public const float DefaultDeadZone = 0.15f;

    /// <summary>
    /// Staying below 1 keeps the divisor 1 - zone in RemoveDeadZone at 0.1 or more for the stored
    /// dead zone.
    /// </summary>
    private const float MaxDeadZone = 0.9f;
    private const float MinSensitivity = 0.25f;
    private const float MaxSensitivity = 3f;

    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();
    private static readonly PadAxis[] PadAxes = Enum.GetValues<PadAxis>();

    /// <summary>The binding a new player gets for an action.</summary>
    public static ActionBinding DefaultBinding(InputAction action) => action switch
    {
        InputAction.Accelerate => new(Key.W, Key.Up, null, new(PadAxis.RightTrigger, 1), new(PadAxis.LeftY, -1)),
        InputAction.BrakeReverse => new(Key.S, Key.Down, null, new(PadAxis.LeftTrigger, 1), new(PadAxis.LeftY, 1)),
        InputAction.SteerLeft => new(Key.A, Key.Left, null, new(PadAxis.LeftX, -1)),
        InputAction.SteerRight => new(Key.D, Key.Right, null, new(PadAxis.LeftX, 1)),
        InputAction.Handbrake => new(Key.Space, Key.None, PadButton.East),
        InputAction.Reset => new(Key.Backspace, Key.T, PadButton.North),
        InputAction.Camera => new(Key.C, Key.None, PadButton.Select),
        InputAction.Pause => new(Key.Escape, Key.None, PadButton.Start),
        InputAction.Restart => new(Key.R, Key.None, PadButton.West),
        InputAction.Confirm => new(Key.Enter, Key.Space, PadButton.South),
        InputAction.Back => new(Key.Escape, Key.Backspace, PadButton.East),
        InputAction.NavigateUp => new(Key.Up, Key.None, PadButton.DpadUp, new(PadAxis.LeftY, -1)),
        InputAction.NavigateDown => new(Key.Down, Key.None, PadButton.DpadDown, new(PadAxis.LeftY, 1)),
        InputAction.NavigateLeft => new(Key.Left, Key.None, PadButton.DpadLeft, new(PadAxis.LeftX, -1)),
        InputAction.NavigateRight => new(Key.Right, Key.None, PadButton.DpadRight, new(PadAxis.LeftX, 1)),
        InputAction.LookBack => new(Key.B, Key.None, PadButton.RightStick),
        _ => default,
    };

    /// <summary>Puts every action back on its default binding and the dead zone and sensitivity back too.</summary>
    public void ResetToDefaults()
    {
        // The cast relies on InputAction values running from 0 without gaps, since they also index
        // the arrays.
        for (var i = 0; i < ActionCount; i++)
        {
            _bindings[i] = DefaultBinding((InputAction)i);
        }

        _deadZone = DefaultDeadZone;
        _steerSensitivity = 1f;
    }

    /// <summary>Reads this frame's sticks and the device in use; the input calls it after latching.</summary>
    internal void Update()
    {
        // Must come before the loop overwrites the flags: an axis press is held now but not
        // before, so a stick going from 0.3 to 0.6 presses for one frame only.
        Array.Copy(_axisHeld, _axisWasHeld, ActionCount);
        var pad = _input.FirstPad;
        for (var i = 0; i < ActionCount; i++)
        {
            var b = _bindings[i];
            // Compares travel before the dead zone, so changing that setting does not move the
            // press point. Without a pad the flag clears, which releases a stick held at
            // disconnect.
            _axisHeld[i] = pad is not null && MathF.Max(Raw(pad, b.Axis), Raw(pad, b.AltAxis)) >= PressThreshold;
        }

        // A key press wins over the pad, and the pad over the pointer; with no activity the last
        // device stays.
        if (_input.AnyKeyPressed())
        {
            LastDevice = InputDevice.Keyboard;
        }
        else if (pad is not null && PadInUse(pad))
        {
            LastDevice = InputDevice.Gamepad;
        }
        else if (_input.PointerActive())
        {
            LastDevice = InputDevice.Pointer;
        }
    }

    private static float Raw(GamepadState pad, PadAxisDirection? direction) => direction is { } d ? d.Read(pad) : 0f;

    private static bool PadInUse(GamepadState pad)
    {
        foreach (var button in PadButtons)
        {
            if (pad.Pressed(button))
            {
                return true;
            }
        }

        foreach (var axis in PadAxes)
        {
            // Either direction counts, and a stick kept past half way counts again each frame,
            // while a button counts only as it goes down.
            if (MathF.Abs(pad.Axis(axis)) >= PressThreshold)
            {
                return true;
            }
        }

        return false;
    }
}

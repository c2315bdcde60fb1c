using System.Numerics;
using CheckpointDrive.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>Passes the window's keyboard, pointer, wheel, gamepads, focus and size on to the game's input each frame.</summary>
internal sealed class InputPoller
{
    private readonly bool[] _padConnected = new bool[InputState.GamepadSlots];
    private readonly bool[] _realButtons = new bool[3];
    private readonly bool[] _realKeys = new bool[KeyMap.Keys.Length];
    private bool? _appliedLocked;
    private bool? _appliedVisible;
    private Vector2 _lastReal;
    private Vector2 _lockedAt;

    /// <summary>Whether the window counts as out of focus whatever the window system says (the player looked away).</summary>
    public bool FocusWithheld { get; set; }

    public void Poll(InputState input)
    {
        PollKeys(input);

        PollPointer(input);
        input.AddScroll(RL.GetMouseWheelMove());
        input.SetFocus(RL.IsWindowFocused() && !FocusWithheld);
        input.SetScreen(RL.GetScreenWidth(), RL.GetScreenHeight(), 96f * RL.GetWindowScaleDPI().X);
        PollPads(input);
    }

    /// <summary>
    /// Applies the game's wishes for the pointer: locked (hidden, deltas only) and visible. When a lock
    /// ends, the pointer comes back where the lock began, where the player last saw it.
    /// </summary>
    public void ApplyPointer(InputState input)
    {
        if (_appliedLocked != input.PointerLocked)
        {
            var wasLocked = _appliedLocked == true;
            _appliedLocked = input.PointerLocked;
            if (input.PointerLocked)
            {
                _lockedAt = input.PointerTopLeft;
                RL.DisableCursor();
            }
            else
            {
                RL.EnableCursor();
                if (wasLocked)
                {
                    RL.SetMousePosition((int)MathF.Round(_lockedAt.X), (int)MathF.Round(_lockedAt.Y));
                    input.SetPointer(RL.GetMousePosition());
                }
            }

            // Locking and unlocking move the window's pointer (it is re-centred); that is no movement of the player's.
            _lastReal = RL.GetMousePosition();
            _appliedVisible = null;
        }

        var visible = input.PointerVisible && !input.PointerLocked;
        if (_appliedVisible != visible)
        {
            _appliedVisible = visible;
            if (visible)
            {
                RL.ShowCursor();
            }
            else
            {
                RL.HideCursor();
            }
        }
    }

    // A key is passed on when the real one goes down or up, so a script can hold a key while the keyboard rests.
    private void PollKeys(InputState input)
    {
        for (var i = 0; i < KeyMap.Keys.Length; i++)
        {
            var (key, raylib) = KeyMap.Keys[i];
            var down = RL.IsKeyDown(raylib);
            if (down != _realKeys[i])
            {
                _realKeys[i] = down;
                input.SetKey(key, down);
            }
        }
    }

    // The window's pointer is passed on when it changes, so a script can drive the game's pointer while
    // the real one rests. While locked, the window's pointer runs free from the centre: the game sees its
    // movement added to where the lock began, so the pointer axes get the movement and no jump.
    private void PollPointer(InputState input)
    {
        var real = RL.GetMousePosition();
        if (real != _lastReal)
        {
            input.SetPointer(_appliedLocked == true ? input.PointerTopLeft + (real - _lastReal) : real);
            _lastReal = real;
        }

        PollButton(input, PointerButton.Left, MouseButton.Left);
        PollButton(input, PointerButton.Right, MouseButton.Right);
        PollButton(input, PointerButton.Middle, MouseButton.Middle);
    }

    private void PollButton(InputState input, PointerButton button, MouseButton raylib)
    {
        var down = RL.IsMouseButtonDown(raylib);
        if (down != _realButtons[(int)button])
        {
            _realButtons[(int)button] = down;
            input.SetPointerButton(button, down);
        }
    }

    private void PollPads(InputState input)
    {
        for (var slot = 0; slot < InputState.GamepadSlots; slot++)
        {
            var pad = input.Gamepads[slot];
            var connected = RL.IsGamepadAvailable(slot);
            if (connected != _padConnected[slot])
            {
                _padConnected[slot] = connected;
                pad.SetConnected(connected, connected ? RL.GetGamepadName_(slot) : string.Empty);
            }

            if (!connected)
            {
                continue;
            }

            foreach (var (button, raylib) in KeyMap.PadButtons)
            {
                pad.SetButton(button, RL.IsGamepadButtonDown(slot, raylib));
            }

            foreach (var (axis, raylib) in KeyMap.PadAxes)
            {
                var value = RL.GetGamepadAxisMovement(slot, raylib);
                var isTrigger = axis is PadAxis.LeftTrigger or PadAxis.RightTrigger;
                pad.SetAxis(axis, isTrigger ? (value + 1f) * 0.5f : value);
            }
        }
    }
}

using CheckpointDrive.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>Copies the window's keyboard, pointer, wheel, gamepads, focus and size into the game's input each frame.</summary>
internal sealed class InputPoller
{
    private readonly bool[] _padConnected = new bool[InputState.GamepadSlots];
    private bool? _appliedLocked;
    private bool? _appliedVisible;

    public void Poll(InputState input)
    {
        foreach (var (key, raylib) in KeyMap.Keys)
        {
            input.SetKey(key, RL.IsKeyDown(raylib));
        }

        input.SetPointer(RL.GetMousePosition());
        input.SetPointerButton(PointerButton.Left, RL.IsMouseButtonDown(MouseButton.Left));
        input.SetPointerButton(PointerButton.Right, RL.IsMouseButtonDown(MouseButton.Right));
        input.SetPointerButton(PointerButton.Middle, RL.IsMouseButtonDown(MouseButton.Middle));
        input.AddScroll(RL.GetMouseWheelMove());
        input.SetFocus(RL.IsWindowFocused());
        input.SetScreen(RL.GetScreenWidth(), RL.GetScreenHeight(), 96f * RL.GetWindowScaleDPI().X);
        PollPads(input);
    }

    /// <summary>Applies the game's wishes for the pointer: locked (hidden, deltas only) and visible.</summary>
    public void ApplyPointer(InputState input)
    {
        if (_appliedLocked != input.PointerLocked)
        {
            _appliedLocked = input.PointerLocked;
            if (input.PointerLocked)
            {
                RL.DisableCursor();
            }
            else
            {
                RL.EnableCursor();
            }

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

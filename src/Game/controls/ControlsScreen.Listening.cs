/*
 * Turns a press into a new binding while the screen listens, and keeps labels and sliders in step
 * with the settings. OnUpdate calls Take on frames after the one that armed listening; Take hands
 * the press to PlayerControls, and Stop ends listening and shows the reply.
 */
using System.Globalization;
using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Game.Controls;

public sealed partial class ControlsScreen
{
    private void Take(InputState input)
    {
        var action = _listening!.Value;
        // Tested first, and in pad mode too, so Escape gives up instead of being offered as a key.
        if (input.Pressed(Key.Escape) || input.Pressed(PointerButton.Left))
        {
            Stop("Nothing changed");
            return;
        }

        if (_forButton)
        {
            var pad = input.FirstPad;
            foreach (var button in AllButtons)
            {
                if (pad is not null && pad.Pressed(button))
                {
                    Stop(Controls.BindButton(action, button));
                    return;
                }
            }

            return;
        }

        foreach (var key in AllKeys)
        {
            if (key != Key.None && input.Pressed(key))
            {
                Stop(Controls.BindKey(action, key));
                return;
            }
        }
    }

    private void Stop(string message)
    {
        _listening = null;
        // OnUpdate gives the keys back on a later frame than this: stopped in frame 100, released
        // in 101.
        _releaseFrame = Game.Time.FrameCount;
        Refresh();
        Say(message);
    }

    private void Say(string text)
    {
        if (Message is not null)
        {
            Message.Text = text;
        }
    }

    /// <summary>Shows the bindings and settings as they are now.</summary>
    private void Refresh()
    {
        var controls = Controls;
        var actions = Game.Input.Actions;
        // PadButtons is read with the same index, so it needs an entry for each row shown.
        for (var i = 0; i < KeyButtons.Count && i < PlayerControls.DrivingActions.Count; i++)
        {
            var action = PlayerControls.DrivingActions[i];
            SetLabel(KeyButtons[i], controls.KeysOf(action));
            SetLabel(PadButtons[i], controls.ButtonOf(action));
        }

        if (OnScreenButton is not null)
        {
            // The mode's number is the index, so ModeLabels must keep the enum's order.
            SetLabel(OnScreenButton, ModeLabels[(int)controls.OnScreen]);
        }

        // Set without notifying, so that showing a value does not save it again through the
        // handlers below.
        DeadZone?.SetValueWithoutNotify(actions.DeadZone);
        Sensitivity?.SetValueWithoutNotify(actions.SteerSensitivity);
    }

    /// <summary>The dead zone slider moved.</summary>
    public void OnDeadZone(float value)
    {
        // Rounded before it is stored, so the map, the file and the message agree: 0.237 becomes
        // 0.24 and reads 24 %.
        Game.Input.Actions.DeadZone = MathF.Round(value, 2);
        Controls.Save();
        Say("Pad dead zone " + (Game.Input.Actions.DeadZone * 100f).ToString("0", CultureInfo.InvariantCulture) + " %");
    }

    /// <summary>The sensitivity slider moved.</summary>
    public void OnSensitivity(float value)
    {
        Game.Input.Actions.SteerSensitivity = MathF.Round(value, 2);
        Controls.Save();
        Say("Steering sensitivity " + Game.Input.Actions.SteerSensitivity.ToString("0.00", CultureInfo.InvariantCulture));
    }

    private static void SetLabel(Engine.UI.Button button, string text)
    {
        if (button.Label is { } label)
        {
            label.Text = text;
        }
    }
}

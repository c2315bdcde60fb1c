using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Game.Controls;

public sealed partial class PlayerControls
{
    /// <summary>Keys that keep their own meaning and cannot drive: they open and close menus or the window.</summary>
    private static readonly Key[] Reserved = [Key.Escape, Key.Enter, Key.F3, Key.F4, Key.F11, Key.LeftAlt, Key.RightAlt];

    /// <summary>
    /// Gives an action a new key. A key that another driving action uses is swapped: that action takes
    /// this one's old key. Keys with meanings of their own are refused. Returns what happened, for the screen.
    /// </summary>
    public string BindKey(InputAction action, Key key)
    {
        if (Array.IndexOf(Reserved, key) >= 0 || key == Key.None)
        {
            return $"{key} is kept for menus and the window; pick another key";
        }

        var actions = _game.Input.Actions;
        var old = actions.Binding(action);
        var message = $"{NameOf(action)}: {key}";
        foreach (var other in DrivingActions)
        {
            var b = actions.Binding(other);
            if (other != action && b.Uses(key))
            {
                actions.Bind(other, Swapped(b, key, old.Key));
                message = $"{key} moved from {NameOf(other)}, which takes {old.Key}";
            }
        }

        actions.Bind(action, old with { Key = key, AltKey = Key.None });
        Save();
        return message;
    }

    /// <summary>A binding with one of its keys replaced, its keys kept distinct and the main one first.</summary>
    private static ActionBinding Swapped(ActionBinding b, Key from, Key to)
    {
        var swapped = b.Key == from ? b with { Key = to } : b with { AltKey = to };
        if (swapped.AltKey == swapped.Key)
        {
            swapped = swapped with { AltKey = Key.None };
        }

        return swapped.Key == Key.None ? swapped with { Key = swapped.AltKey, AltKey = Key.None } : swapped;
    }

    /// <summary>Gives an action a new pad button; a button another driving action uses is swapped.</summary>
    public string BindButton(InputAction action, PadButton button)
    {
        var actions = _game.Input.Actions;
        var old = actions.Binding(action);
        var message = $"{NameOf(action)}: {button}";
        foreach (var other in DrivingActions)
        {
            var b = actions.Binding(other);
            if (other != action && b.Button == button)
            {
                actions.Bind(other, b with { Button = old.Button });
                message = $"{button} moved from {NameOf(other)}, which takes {old.Button?.ToString() ?? "no button"}";
            }
        }

        actions.Bind(action, old with { Button = button });
        Save();
        return message;
    }

    /// <summary>Puts every control back as a new player has them, and keeps that.</summary>
    public void ResetToDefaults()
    {
        _game.Input.Actions.ResetToDefaults();
        OnScreen = OnScreenControlsMode.Auto;
        Save();
    }

    /// <summary>The keys of an action as the screen shows them ("W / Up").</summary>
    public string KeysOf(InputAction action)
    {
        var b = _game.Input.Actions.Binding(action);
        return b.AltKey == Key.None ? b.Key.ToString() : $"{b.Key} / {b.AltKey}";
    }

    /// <summary>The pad button of an action as the screen shows it, or a dash when it has none.</summary>
    public string ButtonOf(InputAction action) => _game.Input.Actions.Binding(action).Button?.ToString() ?? "-";
}

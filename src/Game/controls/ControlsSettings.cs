namespace CheckpointDrive.Game.Controls;

/// <summary>Where the game reads the player's control settings from.</summary>
public static class ControlsSettings
{
    /// <summary>The setting that overrides when the on-screen controls show.</summary>
    public const string OnScreenSetting = "controls.onScreen";

    /// <summary>
    /// The on-screen controls' mode: the setting when it is given and names one (a log line when it names
    /// none), else the player's choice on the controls screen.
    /// </summary>
    public static OnScreenControlsMode OnScreenMode(GameInstance game)
    {
        var chosen = PlayerControls.For(game).OnScreen;
        var text = game.Settings.Get(OnScreenSetting, string.Empty);
        if (text.Length == 0)
        {
            return chosen;
        }

        if (Enum.TryParse<OnScreenControlsMode>(text, ignoreCase: true, out var mode) && Enum.IsDefined(mode) && !char.IsAsciiDigit(text[0]))
        {
            return mode;
        }

        game.Log.Warning($"Settings: {OnScreenSetting} '{text}' is not auto, always or never; using {chosen.ToString().ToLowerInvariant()}");
        return chosen;
    }
}

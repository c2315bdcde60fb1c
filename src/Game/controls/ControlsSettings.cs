namespace CheckpointDrive.Game.Controls;

/// <summary>Where the game reads the player's control settings from.</summary>
public static class ControlsSettings
{
    /// <summary>The setting that overrides when the on-screen controls show.</summary>
    public const string OnScreenSetting = "controls.onScreen";

    /// <summary>The on-screen controls' mode: the setting when it names one, Auto otherwise (with a log line for a bad one).</summary>
    public static OnScreenControlsMode OnScreenMode(GameInstance game)
    {
        var text = game.Settings.Get(OnScreenSetting, nameof(OnScreenControlsMode.Auto));
        if (Enum.TryParse<OnScreenControlsMode>(text, ignoreCase: true, out var mode) && Enum.IsDefined(mode) && !char.IsAsciiDigit(text[0]))
        {
            return mode;
        }

        game.Log.Warning($"Settings: {OnScreenSetting} '{text}' is not auto, always or never; using auto");
        return OnScreenControlsMode.Auto;
    }
}

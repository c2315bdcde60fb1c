namespace CheckpointDrive.Game.Boot;

/// <summary>
/// Reads a stored choice that must lie in a range ("Control" 0..2, "Quality" 1..3). A value outside it
/// (a hand-edited or damaged save) is taken as the nearest valid choice, with a warning naming the key;
/// the stored value is left as it is, so every screen that reads the key sees the same choice.
/// </summary>
internal static class StoredChoice
{
    /// <summary>The steering modes: 0 on-screen buttons, 1 steering wheel, 2 tilt.</summary>
    public static int SteeringMode(GameInstance game, string reader) => Read(game, "Control", 0, 2, reader);

    /// <summary>The value of <paramref name="key"/> held inside <paramref name="min"/>..<paramref name="max"/>.</summary>
    public static int Read(GameInstance game, string key, int min, int max, string reader)
    {
        ArgumentNullException.ThrowIfNull(game);
        var stored = game.Preferences.GetInt(key);
        var used = Math.Clamp(stored, min, max);
        if (used != stored)
        {
            game.Log.Warning($"{reader}: stored \"{key}\" = {stored} is outside {min}..{max}; using {used}");
        }

        return used;
    }
}

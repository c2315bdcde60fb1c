using CheckpointDrive.Engine.Storage;

namespace CheckpointDrive.Game.Boot;

/// <summary>The settings and first stages stored while the consent panel is shown on a first run.</summary>
internal static class FirstRunDefaults
{
    /// <summary>Writes the six defaults in their fixed order, overwriting whatever is there.</summary>
    public static void Store(PreferenceStore prefs)
    {
        prefs.SetInt("Control", 0);
        prefs.SetInt("Quality", 2);
        prefs.SetFloat("Music_Volume", 0.7f);
        prefs.SetFloat("Sound_Volume", 0.7f);
        prefs.SetInt("Stage1", 1);
        prefs.SetInt("Stage16", 1);
    }
}

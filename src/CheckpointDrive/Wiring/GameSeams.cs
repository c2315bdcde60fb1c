using CheckpointDrive.Scripting;

namespace CheckpointDrive.Wiring;

/// <summary>
/// Where scripts' adapters are chosen for a game instance. Each line below is the one to change
/// when the matching part of the game can answer for itself: the UI's own queries, the analytics
/// record of the run, the preference store's listing.
/// </summary>
internal static class GameSeams
{
    /// <summary>The adapters scripts use for this game.</summary>
    public static ScriptSeams For(GameInstance game) => new(
        Ui: new WidgetScanUi(game),
        Events: new NoEventLog(),
        Preferences: new NoPreferenceListing());
}

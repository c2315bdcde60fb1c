using CheckpointDrive.Scripting;

namespace CheckpointDrive.Wiring;

/// <summary>
/// Where scripts' adapters are chosen for a game instance: the UI's own queries (with the sandbox's
/// stand-in widgets), the analytics record of the run, and the preference store's contents.
/// </summary>
internal static class GameSeams
{
    /// <summary>The adapters scripts use for this game.</summary>
    public static ScriptSeams For(GameInstance game) => new(
        Ui: new EngineUi(game),
        Events: new AnalyticsEventLog(game),
        Preferences: new StoreListing(game));
}

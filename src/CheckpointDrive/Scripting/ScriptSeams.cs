namespace CheckpointDrive.Scripting;

/// <summary>The parts of the game a script looks at through adapters: the UI, the analytics events and the stored preferences.</summary>
internal sealed record ScriptSeams(IScriptUi Ui, IEventLog Events, IPreferenceListing Preferences);

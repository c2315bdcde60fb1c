namespace CheckpointDrive.Game.Tests.Boot;

/// <summary>Runs of the whole boot flow share the game's static state, so they never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BootCollection
{
    public const string Name = "Boot flow";
}

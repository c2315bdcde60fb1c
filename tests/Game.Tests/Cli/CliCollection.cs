namespace CheckpointDrive.Game.Tests.Cli;

/// <summary>Runs of the executable in-process share the console and the game's shared state: one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CliCollection
{
    public const string Name = "Command line runs";
}

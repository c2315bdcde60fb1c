namespace CheckpointDrive.Game.Tests.Menu;

/// <summary>Runs of the menu scene share the game's static state, so they never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MenuCollection
{
    public const string Name = "Menu scene";
}

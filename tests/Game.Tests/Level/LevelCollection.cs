namespace CheckpointDrive.Game.Tests.Level;

/// <summary>Tests that run the level share the game's cross-scene statics, so they never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LevelCollection
{
    public const string Name = "Level play";
}

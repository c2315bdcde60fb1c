namespace CheckpointDrive.Game.Tests.World;

/// <summary>Driving-scene tests share the game's cross-scene statics: one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DrivingCollection
{
    public const string Name = "Driving scene";
}

namespace CheckpointDrive.Game.Tests.World;

/// <summary>
/// The stages one class of a stage-by-stage test drives. xunit runs the tests of a class one after another,
/// so a test that drives every stage is split into a nested class per share of the stages (rows from
/// <see cref="StageShareDataAttribute"/>), and the shares run side by side.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class StageShareAttribute(int first, int last) : Attribute
{
    public int First { get; } = first;

    public int Last { get; } = last;

    public bool Holds(int stage) => stage >= First && stage <= Last;
}

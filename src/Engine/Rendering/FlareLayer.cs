namespace CheckpointDrive.Engine.Rendering;

/// <summary>Marks a camera as drawing lens flares; this renderer draws none, so it only records the wish.</summary>
public sealed class FlareLayer : Component
{
}

namespace CheckpointDrive.Game.Level;

/// <summary>The wheel camera of the driving scene; it does nothing.</summary>
public sealed class WheelCamera : Component
{
}

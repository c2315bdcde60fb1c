namespace CheckpointDrive.Engine.Input;

/// <summary>Pointer (mouse) buttons.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}

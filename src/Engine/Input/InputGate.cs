namespace CheckpointDrive.Engine.Input;

/// <summary>
/// Whether the player's presses are held back from ordinary readers: set while a modal layer of the UI
/// takes them, shared by the keyboard, the pointer and every gamepad slot.
/// </summary>
internal sealed class InputGate
{
    /// <summary>True while the presses belong to a modal layer.</summary>
    public bool Closed { get; set; }
}

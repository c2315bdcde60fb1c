namespace CheckpointDrive.Engine.UI;

/// <summary>What a button shows.</summary>
public enum ButtonState
{
    /// <summary>At rest.</summary>
    Normal,

    /// <summary>The pointer is over it.</summary>
    Hover,

    /// <summary>Held down by the pointer.</summary>
    Pressed,

    /// <summary>Not interactable.</summary>
    Disabled,
}

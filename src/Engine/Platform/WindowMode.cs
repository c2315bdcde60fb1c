namespace CheckpointDrive.Engine.Platform;

/// <summary>How the game's window covers the screen.</summary>
public enum WindowMode
{
    /// <summary>A window that can be moved and resized.</summary>
    Windowed,

    /// <summary>A window without borders the size of the screen.</summary>
    Borderless,

    /// <summary>The screen taken over at the window's resolution.</summary>
    Fullscreen,
}

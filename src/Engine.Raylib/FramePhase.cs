namespace CheckpointDrive.Engine.Raylib;

/// <summary>The parts of a window frame that the host times separately.</summary>
public enum FramePhase
{
    /// <summary>Input polling, the game's frame (logic, physics, routines) and sound updates.</summary>
    Logic,

    /// <summary>Every camera's 3D drawing, with the scaled scene's copy to the screen.</summary>
    Scene,

    /// <summary>The canvases and the immediate-mode GUI.</summary>
    Ui,

    /// <summary>Screenshots, presenting the frame and waiting for the display or the rasteriser.</summary>
    Swap,
}

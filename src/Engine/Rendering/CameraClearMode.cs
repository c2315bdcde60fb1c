namespace CheckpointDrive.Engine.Rendering;

/// <summary>What a camera clears its target to before drawing.</summary>
public enum CameraClearMode
{
    /// <summary>Colour and depth cleared, then the sky drawn behind everything.</summary>
    Skybox,

    /// <summary>Colour cleared to the camera's background colour, and depth.</summary>
    SolidColor,

    /// <summary>Only depth is cleared: the camera draws over what is there.</summary>
    DepthOnly,

    /// <summary>Nothing is cleared.</summary>
    Nothing,
}

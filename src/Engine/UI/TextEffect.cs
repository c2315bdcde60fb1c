namespace CheckpointDrive.Engine.UI;

/// <summary>A second colour drawn with text so that it reads over any background.</summary>
public enum TextEffect
{
    /// <summary>Plain text.</summary>
    None,

    /// <summary>A copy offset down and right.</summary>
    Shadow,

    /// <summary>Copies offset all around.</summary>
    Outline,
}

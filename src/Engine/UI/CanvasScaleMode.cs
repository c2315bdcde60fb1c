namespace CheckpointDrive.Engine.UI;

/// <summary>How a canvas turns its reference resolution into screen pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>The scale that fits the reference width to the screen width.</summary>
    MatchWidth,

    /// <summary>The scale that fits the reference height to the screen height.</summary>
    MatchHeight,

    /// <summary>The smaller of the two scales, so the whole reference area stays on screen.</summary>
    MatchSmaller,
}

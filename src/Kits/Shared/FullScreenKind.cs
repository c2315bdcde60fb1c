namespace CheckpointDrive.Kits.Shared;

/// <summary>The kind of a full-screen ad.</summary>
public enum FullScreenKind
{
    /// <summary>Covers the screen with a countdown; can be closed when the countdown ends.</summary>
    Interstitial,

    /// <summary>A video with a progress bar; watched to the end it pays a reward, skipped it pays nothing.</summary>
    Rewarded,
}

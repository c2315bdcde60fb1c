namespace CheckpointDrive.Kits.Shared;

/// <summary>What a full-screen ad shows at this moment, for the presenter to draw.</summary>
/// <param name="Kind">Interstitial or rewarded video.</param>
/// <param name="Creative">The house ad on show.</param>
/// <param name="SecondsLeft">Whole seconds of the countdown or of the video still to go (0 when done).</param>
/// <param name="CloseEnabled">Whether the close button works now.</param>
/// <param name="CanSkip">Whether a skip button is offered (rewarded video still playing).</param>
/// <param name="Progress">How much of the countdown or video has passed, 0..1.</param>
/// <param name="RewardEarned">Whether the video has been watched to the end.</param>
/// <param name="IsTest">Whether the ad comes from a test unit or test mode.</param>
public readonly record struct FullScreenView(
    FullScreenKind Kind,
    HouseCreative Creative,
    int SecondsLeft,
    bool CloseEnabled,
    bool CanSkip,
    float Progress,
    bool RewardEarned,
    bool IsTest);

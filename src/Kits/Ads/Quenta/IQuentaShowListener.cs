namespace CheckpointDrive.Kits.Ads.Quenta;

/// <summary>
/// Told how a show goes, on the kit's callback thread: either failed, or started, maybe clicked,
/// then completed.
/// </summary>
public interface IQuentaShowListener
{
    /// <summary>The placement could not be shown.</summary>
    void OnShowFailed(string placementId, QuentaShowError error, string message);

    /// <summary>The ad covers the screen.</summary>
    void OnShowStarted(string placementId);

    /// <summary>The player clicked the ad.</summary>
    void OnShowClicked(string placementId);

    /// <summary>The ad has left the screen.</summary>
    void OnShowCompleted(string placementId, QuentaShowCompletionState state);
}

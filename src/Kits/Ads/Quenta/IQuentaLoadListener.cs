namespace CheckpointDrive.Kits.Ads.Quenta;

/// <summary>Told how a placement load ended; called on the kit's callback thread.</summary>
public interface IQuentaLoadListener
{
    /// <summary>The placement has an ad ready to show.</summary>
    void OnPlacementLoaded(string placementId);

    /// <summary>The placement has no ad.</summary>
    void OnPlacementFailedToLoad(string placementId, QuentaLoadError error, string message);
}

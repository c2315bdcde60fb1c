namespace CheckpointDrive.Kits.Ads.Quenta;

/// <summary>Told how initialisation ended; called on the kit's callback thread.</summary>
public interface IQuentaInitializationListener
{
    /// <summary>The kit is ready to load placements.</summary>
    void OnInitializationComplete();

    /// <summary>The kit cannot be used in this run.</summary>
    void OnInitializationFailed(QuentaInitializationError error, string message);
}

namespace CheckpointDrive.Game.Ads;

/// <summary>Makes sure the ad controller exists: a scene that carries this component starts advertising.</summary>
public sealed class InitializeAds : Component
{
    /// <inheritdoc />
    protected override void OnCreated()
    {
        AdsController.UseGame(Game);
        AdsController.Instance?.Initialize();
    }
}

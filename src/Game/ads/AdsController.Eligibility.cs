using System.Globalization;
using CheckpointDrive.Engine.Platform;

namespace CheckpointDrive.Game.Ads;

public sealed partial class AdsController
{
    private const string ExcludedApiLevel = "27";
    private const int MinimumMemoryMb = 600;

    /// <summary>The device's API level as decimal text (empty in test mode).</summary>
    public string _API_Level = string.Empty;

    /// <summary>The device's model name.</summary>
    public string DeviceModel = string.Empty;

    /// <summary>True: this device may show network ads.</summary>
    public bool DeviceInculdeExculde_Flag = true;

    /// <summary>The device's API level, read through the platform bridge of the game the controller serves.</summary>
    /// <exception cref="InvalidOperationException">No game is bound yet, or the platform cannot answer.</exception>
    public static int getSDKInt()
    {
        var platform = _game?.Platform ?? throw new InvalidOperationException("The ad controller serves no game yet, so the API level cannot be read.");
        return platform.ApiLevel;
    }

    /// <summary>Whether this device is excluded: a listed model, or less than 600 MB of memory, both only on API level 27.</summary>
    public bool CheckExculdeDeviceModel()
    {
        foreach (var model in ExculdeDevicesList)
        {
            if (string.Equals(model, DeviceModel, StringComparison.Ordinal) && _API_Level == ExcludedApiLevel)
            {
                return true;
            }
        }

        return _API_Level == ExcludedApiLevel && Game.Platform.SystemMemoryMb < MinimumMemoryMb;
    }

    /// <summary>Whether the network is reachable now, through carrier data or a local-area network.</summary>
    public bool IsInternetAvailable() =>
        Game.Platform.Reachability is Reachability.CarrierData or Reachability.LocalAreaNetwork;

    /// <summary>Puts the primary network's published test ad units and the secondary test game in place.</summary>
    public void SetUpTestIDs()
    {
        BannerID = "vexel-test/banner";
        NativeBannerID = "vexel-test/banner";
        InterstitialID = "vexel-test/interstitial";
        RewardedVideoID = "vexel-test/rewarded";
        QuentaID = "1234567";
    }

    private bool IsReadyAndEligible => isVexelInitialized && DeviceInculdeExculde_Flag;

    private bool PassesAllGates => IsReadyAndEligible && IsInternetAvailable();

    private void DecideEligibility()
    {
        if (TestAD)
        {
            SetUpTestIDs();
        }
        else
        {
            _API_Level = getSDKInt().ToString(CultureInfo.InvariantCulture);
        }

        DeviceModel = Game.Platform.DeviceModel;
        DeviceInculdeExculde_Flag = !CheckExculdeDeviceModel();
    }
}

namespace CheckpointDrive.Game.Promo;

/// <summary>
/// The address of this game's page in the store: https://host/store/apps/details?id=package, from the
/// settings "store.host" and "store.packageId".
/// </summary>
public static class StorePage
{
    /// <summary>The setting naming the store's host.</summary>
    public const string HostSetting = "store.host";

    /// <summary>The setting naming the game's package identifier.</summary>
    public const string PackageSetting = "store.packageId";

    /// <summary>The host used when the setting is missing.</summary>
    public const string DefaultHost = "apps.checkpointdrive.example";

    /// <summary>The package identifier used when the setting is missing.</summary>
    public const string DefaultPackage = "com.checkpointdrive.game";

    /// <summary>The app-details page of this game.</summary>
    public static string Address(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var host = game.Settings.Get(HostSetting, DefaultHost).Trim();
        var package = game.Settings.Get(PackageSetting, DefaultPackage).Trim();
        if (host.Length == 0 || host.Contains('/', StringComparison.Ordinal))
        {
            game.Log.Warning($"Setting {HostSetting} \"{host}\" is not a host name; using {DefaultHost}");
            host = DefaultHost;
        }

        if (package.Length == 0)
        {
            package = DefaultPackage;
        }

        return "https://" + host + "/store/apps/details?id=" + Uri.EscapeDataString(package);
    }
}

namespace CheckpointDrive.Game.Promo;

/// <summary>
/// Where every store link of the game points: https://host/store/apps/details?id=package, the host
/// from the setting "store.host" and this game's package from "store.packageId". The menu's and the
/// complete panel's rate buttons, the rate-us dialog and the cross-promotion banners all go through it,
/// so one setting moves them all.
/// </summary>
public static class StorePage
{
    /// <summary>The setting naming the store's host.</summary>
    public const string HostSetting = "store.host";

    /// <summary>The setting naming the game's package identifier.</summary>
    public const string PackageSetting = "store.packageId";

    /// <summary>The host used when the setting is missing or refused.</summary>
    public const string DefaultHost = "apps.example.com";

    /// <summary>The package identifier used when the setting is missing.</summary>
    public const string DefaultPackage = "com.checkpointdrive.game";

    /// <summary>The path and query key of an app-details page, to which a package is appended.</summary>
    public const string DetailsPath = "/store/apps/details?id=";

    /// <summary>Scheme and host of the store, such as "https://apps.example.com".</summary>
    public static string Origin(GameInstance game) => "https://" + Host(game);

    /// <summary>The app-details page of this game.</summary>
    public static string Address(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var package = game.Settings.Get(PackageSetting, DefaultPackage).Trim();
        if (package.Length == 0)
        {
            package = DefaultPackage;
        }

        return Origin(game) + DetailsPath + Uri.EscapeDataString(package);
    }

    /// <summary>The store's host: the setting when it is a host name, else the default with one warning.</summary>
    public static string Host(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var host = game.Settings.Get(HostSetting, DefaultHost).Trim();
        if (HostName.IsValid(host))
        {
            return host;
        }

        game.Log.Once(
            "setting:" + HostSetting,
            LogLevel.Warning,
            $"Setting {HostSetting} = \"{host}\" is not a host name (letters, digits, dots and hyphens, with an optional :port); using {DefaultHost}");
        return DefaultHost;
    }
}

using CheckpointDrive.Engine.Storage;

namespace CheckpointDrive.Game.Menu;

/// <summary>
/// Whether the player owns a vehicle. The garage keeps it under "Car" + v and the store under
/// "PlayerLock" + (v − 1), both stored since the first release; a vehicle owned under either key is
/// owned in both screens, and a purchase in either writes both, so no vehicle is sold twice.
/// </summary>
internal static class VehicleOwnership
{
    /// <summary>How many vehicles the garage and the store sell.</summary>
    public const int Count = 8;

    private static readonly string[] LockKeys = LockKeysFor(Count);

    /// <summary>Whether vehicle <paramref name="vehicle"/> (1..8) is owned; vehicle 1 always is.</summary>
    public static bool IsOwned(PreferenceStore prefs, int vehicle)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (vehicle == 1)
        {
            return true;
        }

        return vehicle >= 2 && vehicle <= Count
            && (prefs.GetInt(MenuKeys.Car(vehicle)) == 1 || prefs.GetInt(StoreLockKey(vehicle - 1)) == 1);
    }

    /// <summary>Stores vehicle <paramref name="vehicle"/> (1..8) as owned under both keys.</summary>
    public static void MarkOwned(PreferenceStore prefs, int vehicle)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (vehicle < 1 || vehicle > Count)
        {
            return;
        }

        if (vehicle >= 2)
        {
            prefs.SetInt(MenuKeys.Car(vehicle), 1);
        }

        prefs.SetInt(StoreLockKey(vehicle - 1), 1);
    }

    /// <summary>"PlayerLock" + <paramref name="element"/>, the store's key of its element.</summary>
    public static string StoreLockKey(int element) =>
        element >= 0 && element < LockKeys.Length ? LockKeys[element] : "PlayerLock" + element.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] LockKeysFor(int count)
    {
        var keys = new string[count];
        for (var i = 0; i < count; i++)
        {
            keys[i] = "PlayerLock" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return keys;
    }
}

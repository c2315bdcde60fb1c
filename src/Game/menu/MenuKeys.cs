/*
 * Names the preference entries the menu uses and prebuilds the numbered stage and car keys, so
 * that lookups within the prebuilt range make no new string.
 */
namespace CheckpointDrive.Game.Menu;

/// <summary>The stored keys the menu screens read and write.</summary>
internal static class MenuKeys
{
    /// <summary>
    /// These texts are the names values are saved under, so changing a spelling would lose sight of
    /// the saved values.
    /// </summary>
    public const string Cash = "HightScore";
    public const string CareerLast = "levelstageselecltiontext";
    public const string ParkingLast = "parkingstageselecltiontext";
    public const string CareerHighest = "levelStageSelectionHighest";
    public const string ParkingHighest = "parkingStageSelectionHighest";
    public const string Music = "Music_Volume";
    public const string Sound = "Sound_Volume";
    public const string Control = "Control";
    public const string Quality = "Quality";

    /// <summary>
    /// Stage numbers start at 1, so Stage(31) reads position 30; cars start at 0 and need no shift.
    /// </summary>
    private static readonly string[] StageKeys = Numbered("Stage", 1, 31);
    private static readonly string[] CarKeys = Numbered("Car", 0, 8);

    /// <summary>"Stage" + n.</summary>
    public static string Stage(int n) => n >= 1 && n <= 31 ? StageKeys[n - 1] : "Stage" + n;

    /// <summary>"Car" + v.</summary>
    public static string Car(int v) => v >= 0 && v <= 8 ? CarKeys[v] : "Car" + v;

    private static string[] Numbered(string prefix, int first, int last)
    {
        var keys = new string[last - first + 1];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = prefix + (first + i).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return keys;
    }
}

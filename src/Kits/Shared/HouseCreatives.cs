/*
 * Serves a fixed table of made-up ads by position, accepting negative and oversized indexes: At
 * takes the remainder, adds the length and takes it again, so with six entries -1 becomes 5 and 7
 * becomes 1.
 */
namespace CheckpointDrive.Kits.Shared;

/// <summary>The titles our house ads promote.</summary>
public static class HouseCreatives
{
    /// <summary>
    /// Order counts: inserting, moving or removing an entry changes which ad an index yields.
    /// </summary>
    private static readonly HouseCreative[] All =
    [
        new("Pebble Golf", "Eighteen holes on a beach of stones", 0x1E6F5CFF, 0xF2C14EFF, 0xFFFFFFFF),
        new("Harbour Hopper", "Ferry the town across the bay", 0x16324FFF, 0x4FC3F7FF, 0xFFFFFFFF),
        new("Orbit Bakery", "Bake bread in zero gravity", 0x5B2A86FF, 0xFF9F1CFF, 0xFFFFFFFF),
        new("Lantern Lane", "Light the old street before dawn", 0x2B2D42FF, 0xFFD166FF, 0xEDF2F4FF),
        new("Tiny Tractor Tales", "Plough, sow and harvest in a day", 0x386641FF, 0xF4A259FF, 0xFFFFFFFF),
        new("Sky Ferry", "Balloon rides over nine islands", 0x0B6E99FF, 0xFFFFFFFF, 0xFFFFFFFF),
    ];

    /// <summary>How many creatives there are.</summary>
    public static int Count => All.Length;

    /// <summary>The creative at an index (wrapped).</summary>
    public static HouseCreative At(int index) => All[((index % All.Length) + All.Length) % All.Length];
}

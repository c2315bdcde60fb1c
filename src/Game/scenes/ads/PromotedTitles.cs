using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Promo;

namespace CheckpointDrive.Game.Scenes.Ads;

/// <summary>Our own other titles that the cross-promotion banners advertise, with pictures made in code.</summary>
internal static class PromotedTitles
{
    private static readonly (string Title, string Package, uint Top, uint Bottom, uint Hills)[] Titles =
    [
        ("TUGBOAT TUMBLE", "com.checkpointdrive.tugboattumble", 0x4FA3D9, 0xBFE6FF, 0x1F5E8C),
        ("PEBBLE RALLY", "com.checkpointdrive.pebblerally", 0xF28C38, 0xFFD9A0, 0x7A4A2A),
        ("SNOW PLOUGH PRO", "com.checkpointdrive.snowploughpro", 0x7D9DB8, 0xE8F1F8, 0xF4F8FB),
        ("LIGHTHOUSE RUN", "com.checkpointdrive.lighthouserun", 0x2B2D55, 0x8E6FB5, 0x2E4A3A),
        ("MEADOW MOWER", "com.checkpointdrive.meadowmower", 0x6EC6F0, 0xD7F2FF, 0x4C9A3F),
    ];

    /// <summary>The records of the cross-promotion banner: a title picture and three screenshots each.</summary>
    public static BannerData[] BannerRecords()
    {
        var records = new BannerData[Titles.Length];
        for (var i = 0; i < Titles.Length; i++)
        {
            var t = Titles[i];
            records[i] = new BannerData
            {
                packageName = t.Package,
                gamebg = PromoArt.Poster(t.Title, t.Top, t.Bottom, t.Hills),
                Image1 = PromoArt.Scene(t.Top, t.Bottom, t.Hills, 0),
                Image2 = PromoArt.Scene(t.Top, t.Bottom, t.Hills, 1),
                Image3 = PromoArt.Scene(t.Top, t.Bottom, t.Hills, 2),
            };
        }

        return records;
    }

    /// <summary>The records of the native placeholder: one tall picture each.</summary>
    public static AdData[] NativeRecords()
    {
        var records = new AdData[Titles.Length];
        for (var i = 0; i < Titles.Length; i++)
        {
            var t = Titles[i];
            records[i] = new AdData { NativeAD = PromoArt.Poster(t.Title, t.Top, t.Bottom, t.Hills, 300, 250), ADPackageName = t.Package };
        }

        return records;
    }

    /// <summary>A picture for a house ad of the networks, from its colours (0xRRGGBBAA).</summary>
    public static UiTexture HousePicture(string title, uint background, uint accent) =>
        PromoArt.Poster(title, background >> 8, (accent >> 8) | 0x202020, (background >> 8) & 0x7F7F7F, 240, 120);
}

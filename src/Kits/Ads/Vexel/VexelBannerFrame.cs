using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Kits.Ads.Vexel;

/// <summary>One banner on the screen, in pixels with the origin top-left.</summary>
/// <param name="BannerId">The banner's number, for <see cref="VexelScreen.ClickBanner"/>.</param>
/// <param name="X">Left edge.</param>
/// <param name="Y">Top edge.</param>
/// <param name="Width">Width.</param>
/// <param name="Height">Height.</param>
/// <param name="Position">The anchor it stands at.</param>
/// <param name="Creative">The house ad it shows.</param>
/// <param name="IsTest">Whether it comes from a test ad unit.</param>
public readonly record struct VexelBannerFrame(
    int BannerId, float X, float Y, float Width, float Height, AdPosition Position, HouseCreative Creative, bool IsTest);

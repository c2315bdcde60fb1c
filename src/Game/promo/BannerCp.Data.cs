using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Promo;

/// <summary>One promoted game of the cross-promotion banner: its store package, title picture and three screenshots.</summary>
public sealed class BannerData
{
    /// <summary>The promoted game's package identifier on the store.</summary>
    public string packageName = string.Empty;

    /// <summary>The title and background picture.</summary>
    public UiTexture? gamebg;

    /// <summary>First screenshot.</summary>
    public UiTexture? Image1;

    /// <summary>Second screenshot.</summary>
    public UiTexture? Image2;

    /// <summary>Third screenshot.</summary>
    public UiTexture? Image3;
}

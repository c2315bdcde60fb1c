using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Promo;

/// <summary>One promoted game of the native placeholder: its picture and store package (copied by value).</summary>
public struct AdData
{
    /// <summary>The picture shown in the native-banner placeholder.</summary>
    public UiTexture? NativeAD;

    /// <summary>The promoted game's package identifier on the store.</summary>
    public string ADPackageName;
}

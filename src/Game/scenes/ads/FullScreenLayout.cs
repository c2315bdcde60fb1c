using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Scenes.Ads;

/// <summary>Where the parts of a full-screen ad stand, in screen pixels.</summary>
/// <param name="Card">The ad's card.</param>
/// <param name="Picture">The ad's picture.</param>
/// <param name="Close">The close button (and countdown).</param>
/// <param name="Skip">The skip button of a rewarded video.</param>
/// <param name="Progress">The progress bar.</param>
internal readonly record struct FullScreenLayout(PixelRect Card, PixelRect Picture, PixelRect Close, PixelRect Skip, PixelRect Progress);

namespace CheckpointDrive.Engine.UI;

/// <summary>Where a UI object was laid out: in its canvas's reference pixels and in screen pixels.</summary>
/// <param name="Reference">The rectangle in reference pixels of the canvas (1280 x 720 by default).</param>
/// <param name="Screen">The rectangle in screen pixels, origin top-left.</param>
/// <param name="Clip">The screen area it may draw and be hit in (scroll views clip their content).</param>
/// <param name="Scale">Screen pixels per reference pixel, with the scales of its parents.</param>
/// <param name="Alpha">Opacity with the opacity of its parents.</param>
public readonly record struct UiPlacement(PixelRect Reference, PixelRect Screen, PixelRect Clip, float Scale, float Alpha);

namespace CheckpointDrive.Engine.UI;

/// <summary>Measures text the way the host will draw it; the host sets one once its fonts are loaded.</summary>
public interface ITextMeasurer
{
    /// <summary>The width of one line of text at a font size, in the same units as the size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);
}

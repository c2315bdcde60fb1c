namespace CheckpointDrive.Engine.UI;

/// <summary>
/// A deterministic stand-in for real font metrics, used until a host sets its own (and always
/// when headless): narrow letters, spaces and wide letters have fixed fractions of the size.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var units = 0f;
        foreach (var c in text)
        {
            units += c switch
            {
                ' ' => 0.32f,
                'i' or 'l' or 'j' or 't' or 'f' or 'I' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.3f,
                'm' or 'w' or 'M' or 'W' => 0.85f,
                _ when char.IsUpper(c) || char.IsDigit(c) => 0.66f,
                _ => 0.56f,
            };
        }

        return units * fontSize * (bold ? 1.06f : 1f);
    }
}

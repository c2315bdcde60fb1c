namespace CheckpointDrive.Engine.UI;

/// <summary>Remembers measured widths so that steady frames measure nothing.</summary>
internal sealed class TextWidthCache
{
    private const int MaxEntries = 4096;
    // Sized for every entry it keeps: new texts (a clock's every second) then never grow it mid-drive.
    private readonly Dictionary<(string Text, float Size, bool Bold), float> _widths = new(MaxEntries);
    private ITextMeasurer _measurer = new ApproximateTextMeasurer();

    public ITextMeasurer Measurer
    {
        get => _measurer;
        set
        {
            _measurer = value;
            _widths.Clear();
            Version++;
        }
    }

    /// <summary>Bumped when the measurer changes, so that cached layouts are redone.</summary>
    public int Version { get; private set; }

    public float Width(string text, float fontSize, bool bold)
    {
        var key = (text, fontSize, bold);
        if (_widths.TryGetValue(key, out var width))
        {
            return width;
        }

        if (_widths.Count >= MaxEntries)
        {
            _widths.Clear();
        }

        width = _measurer.MeasureWidth(text, fontSize, bold);
        _widths[key] = width;
        return width;
    }

    public float Width(ReadOnlySpan<char> text, float fontSize, bool bold) => _measurer.MeasureWidth(text, fontSize, bold);
}

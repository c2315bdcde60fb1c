/*
 * Breaks the text into lines and keeps them with their widths until something they depend on
 * changes. OnDraw calls EnsureLines first, then reads the lines, their widths and the widest one
 * to align and shrink the text. Widths are in reference pixels, before shrinking or screen scale.
 */
namespace CheckpointDrive.Engine.UI;

public sealed partial class UiText
{
    private static readonly (float X, float Y)[] OutlineOffsets =
        [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    // Room for the one line most texts have, made with the text rather than when it is first drawn.
    private readonly List<string> _lines = new(1);
    /// <summary>
    /// Runs parallel to _lines: entry i is the width of line i, so both are cleared and filled
    /// together.
    /// </summary>
    private readonly List<float> _widths = new(1);
    /// <summary>
    /// Null until the first layout; _text is never null, so the first call cannot match.
    /// </summary>
    private string? _linesText;
    private float _linesSize;
    private bool _linesBold;
    private bool _linesWrap;
    private float _linesWidth;
    private int _linesVersion = -1;
    private float _widest;

    /// <summary>The lines as last laid out (after wrapping), for checks and tools.</summary>
    public IReadOnlyList<string> Lines => _lines;

    private void EnsureLines(TextWidthCache measure, float size, float width)
    {
        // Compares the string by reference, which is cheap; an equal but distinct string only
        // costs a new layout. Width counts only when wrapping, and is compared with that of the
        // last layout, so small changes add up until they reach 0.5.
        if (ReferenceEquals(_linesText, _text) && _linesSize == size && _linesBold == Bold && _linesWrap == Wrap
            && _linesVersion == measure.Version && (!Wrap || MathF.Abs(_linesWidth - width) < 0.5f))
        {
            return;
        }

        _linesText = _text;
        _linesSize = size;
        _linesBold = Bold;
        _linesWrap = Wrap;
        _linesWidth = width;
        _linesVersion = measure.Version;
        _lines.Clear();
        _widths.Clear();
        BreakLines(measure, size, width);
        _widest = 0;
        foreach (var w in _widths)
        {
            _widest = Math.Max(_widest, w);
        }
    }

    private void BreakLines(TextWidthCache measure, float size, float width)
    {
        if (!_text.Contains('\n', StringComparison.Ordinal) && !Wrap)
        {
            AddLine(_text, measure.Width(_text, size, Bold));
            return;
        }

        foreach (var paragraph in _text.Split('\n'))
        {
            if (!Wrap)
            {
                AddLine(paragraph, measure.Width(paragraph.AsSpan(), size, Bold));
                continue;
            }

            WrapParagraph(measure, paragraph, size, width);
        }
    }

    /// <summary>
    /// Greedy: each line takes words until the next would overflow. If "aa bb" fits but "aa bb cc"
    /// does not, the lines are "aa bb" and "cc".
    /// </summary>
    private void WrapParagraph(TextWidthCache measure, string paragraph, float size, float width)
    {
        var start = 0;
        while (start < paragraph.Length)
        {
            var end = start;
            var lastFit = -1;
            while (end <= paragraph.Length)
            {
                var atBreak = end == paragraph.Length || paragraph[end] == ' ';
                if (atBreak)
                {
                    // Without an earlier break to fall back on, an overlong word is accepted here
                    // and the next break ends the line.
                    if (measure.Width(paragraph.AsSpan(start, end - start), size, Bold) > width && lastFit > start)
                    {
                        break;
                    }

                    lastFit = end;
                }

                end++;
            }

            // A single word wider than the line stays whole on its own line.
            var stop = lastFit > start ? lastFit : paragraph.Length;
            var line = paragraph[start..stop];
            AddLine(line, measure.Width(line.AsSpan(), size, Bold));
            start = stop;
            // Spaces at a wrap are dropped, so the next line starts on a word.
            while (start < paragraph.Length && paragraph[start] == ' ')
            {
                start++;
            }
        }

        // The loop adds nothing for an empty paragraph; this keeps the blank line in "a\n\nb".
        if (paragraph.Length == 0)
        {
            AddLine(string.Empty, 0);
        }
    }

    private void AddLine(string line, float width)
    {
        _lines.Add(line);
        _widths.Add(width);
    }
}

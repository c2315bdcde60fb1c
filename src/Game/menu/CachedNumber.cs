using System.Globalization;

namespace CheckpointDrive.Game.Menu;

/// <summary>The decimal text of a number shown every frame, made again only when the number changes.</summary>
internal sealed class CachedNumber
{
    private int _value;
    private string? _text;

    /// <summary>True, with the new text, when <paramref name="value"/> differs from the last one shown.</summary>
    public bool Changed(int value, out string text)
    {
        if (_text is not null && value == _value)
        {
            text = _text;
            return false;
        }

        _value = value;
        _text = value.ToString(CultureInfo.InvariantCulture);
        text = _text;
        return true;
    }
}

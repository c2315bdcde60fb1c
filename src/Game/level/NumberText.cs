using System.Globalization;

namespace CheckpointDrive.Game.Level;

/// <summary>A number shown as text, formatted again only when it changes, so per-frame texts allocate nothing.</summary>
internal sealed class NumberText
{
    private string _text = string.Empty;
    private int _value;
    private bool _hasValue;

    /// <summary>The decimal text of the value.</summary>
    public string Format(int value)
    {
        if (!_hasValue || value != _value)
        {
            _value = value;
            _hasValue = true;
            _text = value.ToString(CultureInfo.InvariantCulture);
        }

        return _text;
    }
}

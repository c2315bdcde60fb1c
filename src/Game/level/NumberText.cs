using System.Globalization;
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// A number shown as text, formatted again only when it changes, so per-frame texts allocate nothing. Values
/// the number is known to reach (the cash after each payout of a drive) can be formatted ahead, while the
/// level loads, so that reaching them allocates nothing either.
/// </summary>
internal sealed class NumberText
{
    /// <summary>Most values kept formatted ahead: a drive's payouts, with room to spare.</summary>
    public const int MostPrepared = 8;

    private readonly Dictionary<int, string> _prepared = new(MostPrepared);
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
            _text = _prepared.TryGetValue(value, out var prepared) ? prepared : value.ToString(CultureInfo.InvariantCulture);
        }

        return _text;
    }

    /// <summary>
    /// Formats ahead the values <paramref name="first"/>, <paramref name="first"/> + <paramref name="step"/>,
    /// and so on, <paramref name="count"/> of them (at most <see cref="MostPrepared"/>), in place of those
    /// prepared before.
    /// </summary>
    public void PrepareRun(int first, int step, int count)
    {
        _prepared.Clear();
        var value = first;
        for (var i = 0; i < Math.Min(count, MostPrepared); i++)
        {
            _prepared[value] = value.ToString(CultureInfo.InvariantCulture);
            value = CashBalance.Add(value, step);
        }
    }
}

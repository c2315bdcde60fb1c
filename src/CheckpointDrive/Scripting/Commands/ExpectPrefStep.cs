using System.Globalization;

namespace CheckpointDrive.Scripting.Commands;

/// <summary>
/// <c>expect-pref KEY VALUE</c>: the stored preference has this value. A whole number matches the
/// stored integer (or a float equal to it); a number with a fraction matches the stored float
/// within a millionth.
/// </summary>
internal sealed class ExpectPrefStep(string key, string expected, double value) : ScriptStep
{
    private const double FloatTolerance = 1e-6;

    public override StepOutcome Step(ScriptContext context)
    {
        var store = context.Game.Preferences;
        if (!store.HasKey(key))
        {
            return context.Fail("the key is not stored");
        }

        var asInt = store.GetInt(key);
        var asFloat = store.GetFloat(key);
        var matchesInt = value == Math.Floor(value) && asInt == value;
        var matchesFloat = Math.Abs(asFloat - value) <= FloatTolerance * Math.Max(1, Math.Abs(value));
        if (matchesInt || matchesFloat)
        {
            return StepOutcome.Next;
        }

        return context.Fail($"expected {expected}, found {Describe(asInt, asFloat)}");
    }

    private static string Describe(int asInt, float asFloat)
    {
        var i = asInt.ToString(CultureInfo.InvariantCulture);
        var f = asFloat.ToString(CultureInfo.InvariantCulture);
        return asFloat == asInt ? i : asInt == 0 ? f : $"{i} (as a float {f})";
    }
}

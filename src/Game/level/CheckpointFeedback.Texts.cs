using System.Globalization;

namespace CheckpointDrive.Game.Level;

// Every text a split can show is made once per process, so that passing a checkpoint formats nothing.
public sealed partial class CheckpointFeedback
{
    private const int MostSeconds = 1199;
    private static readonly string[] Minutes = Clock(MostSeconds);
    private static readonly string[] TenthTexts = [".0", ".1", ".2", ".3", ".4", ".5", ".6", ".7", ".8", ".9"];
    private static readonly string[] AheadTexts = Gaps('-');
    private static readonly string[] BehindTexts = Gaps('+');

    /// <summary>The split text of a driving time: minutes, seconds and (separately) tenths.</summary>
    public static (string Clock, string Tenths) Split(float seconds)
    {
        var tenths = Math.Clamp((int)MathF.Floor(seconds * 10f), 0, (MostSeconds * 10) + 9);
        return (Minutes[tenths / 10], TenthTexts[tenths % 10]);
    }

    /// <summary>The text of a gap in seconds to the best run: its sign, whole seconds and tenths, at most 99.9.</summary>
    public static string GapText(double gap)
    {
        var tenths = (int)Math.Min(999, Math.Round(Math.Abs(gap) * 10));
        return gap < 0 ? AheadTexts[tenths] : BehindTexts[tenths];
    }

    private static string[] Gaps(char sign)
    {
        var texts = new string[1000];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = string.Create(CultureInfo.InvariantCulture, $"{sign}{i / 10}.{i % 10}");
        }

        return texts;
    }

    private static string[] Clock(int most)
    {
        var texts = new string[most + 1];
        for (var i = 0; i <= most; i++)
        {
            texts[i] = string.Create(CultureInfo.InvariantCulture, $"{i / 60}:{i % 60:00}");
        }

        return texts;
    }
}

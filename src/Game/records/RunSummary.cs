using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Records;

/// <summary>The complete panel's lines about the run: its time and the best, "New record!", the medal and, when parking, the stars and a top view.</summary>
public sealed class RunSummary : Component
{
    /// <summary>"TIME 0:37.21   BEST 0:36.90".</summary>
    public UiText? TimeText;

    /// <summary>"New record!", shown only when the run beat the earlier best.</summary>
    public UiText? RecordText;

    /// <summary>The medal the run earned, or the time to beat for bronze.</summary>
    public UiText? MedalText;

    /// <summary>The parking stars of the run and the best; hidden off parking stages.</summary>
    public UiText? StarsText;

    /// <summary>The top view of the vehicle in the bay; hidden off parking stages.</summary>
    public UiImage? TopView;

    /// <summary>Fills the lines for a run that has just been recorded, against the stage's record after it.</summary>
    public void Show(StageRun run, StageRecord best)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(best);
        SetText(TimeText, $"TIME {RaceTime.Format(run.EndSeconds)}   BEST {RaceTime.Format(best.BestSeconds)}");
        RecordText?.Object.SetActive(run.Standing == RunStanding.NewRecord);
        SetText(MedalText, MedalLine(run.Medals, run.EndSeconds));
        var parking = run.ParkingStars > 0;
        StarsText?.Object.SetActive(parking);
        SetText(StarsText, $"PARKED {Stars(run.ParkingStars)}   BEST {Stars(best.ParkingStars)}");
        TopView?.Object.SetActive(parking && run.Layout?.ParkingSpot is not null);
        if (parking && TopView is not null && run.Layout?.ParkingSpot is { } spot && run.Track is { Count: > 0 } track)
        {
            TopView.Texture = ParkingTopView.Paint(spot, track.Last);
        }
    }

    /// <summary>The medal line: "GOLD MEDAL", or the next time to beat when the run earned none.</summary>
    public static string MedalLine(StageMedals? medals, double seconds)
    {
        if (medals is null)
        {
            return string.Empty;
        }

        var medal = medals.MedalFor(seconds);
        return medal == Medal.None
            ? $"NO MEDAL: BRONZE IS {RaceTime.Format(medals.Bronze)}"
            : $"{medal.ToString().ToUpperInvariant()} MEDAL";
    }

    private static string Stars(int stars) => stars switch
    {
        3 => "3 STARS",
        1 => "1 STAR",
        _ => stars.ToString(System.Globalization.CultureInfo.InvariantCulture) + " STARS",
    };

    private static void SetText(UiText? text, string value)
    {
        if (text is not null)
        {
            text.Text = value;
        }
    }
}

using System.Globalization;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Kits.Vehicles.Ghosts;

namespace CheckpointDrive.Game.Records;

/// <summary>The replay's screen: the run's clock, the speed, the camera, and the pause button's label.</summary>
public sealed class ReplayOverlay : Component
{
    private long _shownTenths = -1;
    private GhostTrack? _clockTrack;
    private string[] _clockTexts = [];

    /// <summary>"0:12.3 / 0:37.2".</summary>
    public UiText? ClockText;

    /// <summary>"x0.25", or "PAUSED".</summary>
    public UiText? SpeedText;

    /// <summary>The camera's name.</summary>
    public UiText? ViewText;

    /// <summary>The pause button's label: "PAUSE", "PLAY", or "AGAIN" at the end.</summary>
    public UiText? PauseLabel;

    /// <summary>Shows the replay's state after a change.</summary>
    public void Show(ReplayDirector replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        Object.SetActive(true);
        SetText(SpeedText, replay.Paused ? "PAUSED" : "x" + replay.Speed.ToString("0.##", CultureInfo.InvariantCulture));
        SetText(ViewText, replay.View.ToString().ToUpperInvariant());
        SetText(PauseLabel, replay.AtEnd ? "AGAIN" : replay.Paused ? "PLAY" : "PAUSE");
        _shownTenths = -1;
        ShowProgress(replay);
    }

    /// <summary>Moves the clock on, a tenth of a second at a time.</summary>
    public void ShowProgress(ReplayDirector replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        if (replay.Track is not { } track)
        {
            return;
        }

        var seconds = Math.Min(replay.Cursor * track.StepSeconds, track.Seconds);
        var tenths = (long)(seconds * 10);
        if (tenths == _shownTenths)
        {
            return;
        }

        if (_shownTenths >= 0 && replay.AtEnd)
        {
            SetText(PauseLabel, "AGAIN");
        }

        _shownTenths = tenths;
        SetText(ClockText, ClockTexts(track)[Math.Clamp(tenths, 0, _clockTexts.Length - 1)]);
    }

    // Every clock text of a run is made as its replay starts, so that the clock moving on formats nothing.
    private string[] ClockTexts(GhostTrack track)
    {
        if (_clockTrack != track)
        {
            var total = Tenths((long)(Math.Max(0, track.Seconds) * 10));
            _clockTexts = new string[(long)(Math.Max(0, track.Seconds) * 10) + 1];
            for (var i = 0; i < _clockTexts.Length; i++)
            {
                _clockTexts[i] = Tenths(i) + " / " + total;
            }

            _clockTrack = track;
        }

        return _clockTexts;
    }

    private static string Tenths(long tenths) =>
        string.Create(CultureInfo.InvariantCulture, $"{tenths / 600}:{tenths / 10 % 60:00}.{tenths % 10}");

    private static void SetText(UiText? text, string value)
    {
        if (text is not null)
        {
            text.Text = value;
        }
    }
}

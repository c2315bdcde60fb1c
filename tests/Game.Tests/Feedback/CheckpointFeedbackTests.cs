/*
 * Checks how checkpoint times are formatted and how the split panel behaves during a level. The
 * two theories call the static formatters directly, while the facts build a LevelGame, look up UI
 * objects by path and read their text, colour and visibility. One fact feeds splits in by hand;
 * the other drives through a checkpoint and follows the panel and ring over time.
 */
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Tests.Level;

namespace CheckpointDrive.Game.Tests.Feedback;

[Collection(GameStateCollection.Name)]
public sealed class CheckpointFeedbackTests
{
    private const string Split = "LevelCanvas/GamePanel/SplitPanel";

    /// <summary>
    /// Tenths are cut, not rounded: 9.96 reads 0:09.9. Negative times clamp to zero and long ones
    /// to 19:59.9.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00", ".0")]
    [InlineData(9.96f, "0:09", ".9")]
    [InlineData(61.25f, "1:01", ".2")]
    [InlineData(-1f, "0:00", ".0")]
    [InlineData(100000f, "19:59", ".9")]
    public void TheSplitReadsMinutesSecondsAndTenthsAndStaysInItsRange(float seconds, string clock, string tenths) =>
        Assert.Equal((clock, tenths), CheckpointFeedback.Split(seconds));

    /// <summary>
    /// Unlike the split, the gap is rounded, so -1.26 reads -1.3. Zero takes a plus sign, and large
    /// gaps stop at 99.9.
    /// </summary>
    [Theory]
    [InlineData(-1.26, "-1.3")]
    [InlineData(0.84, "+0.8")]
    [InlineData(0.0, "+0.0")]
    [InlineData(-250.0, "-99.9")]
    public void TheGapToTheBestRunReadsItsSignSecondsAndTenths(double gap, string text) =>
        Assert.Equal(text, CheckpointFeedback.GapText(gap));

    [Fact]
    public void ARunsSplitShowsItsGapGreenAheadRedBehindAndNoneWithoutABestRun()
    {
        using var level = new LevelGame(1);
        var feedback = level.Game.Find("LevelCanvas/GamePanel")!.GetComponent<CheckpointFeedback>()!;
        var gap = level.Game.Find(Split + "/SplitGap")!.GetComponent<UiText>()!;
        Assert.True(feedback.SplitsFromRun);

        // A negative gap means ahead of the best run. The text is read without stepping a frame,
        // so ShowRunSplit has to update the panel at once.
        feedback.ShowRunSplit(12.34, -1.26);
        Assert.True(gap.Object.ActiveSelf);
        Assert.Equal(("-1.3", feedback.AheadColor), (gap.Text, gap.Color));
        Assert.Equal("0:12", level.Game.Find(Split + "/SplitText")!.GetComponent<UiText>()!.Text);
        feedback.ShowRunSplit(20.0, 0.84);
        Assert.Equal(("+0.8", feedback.BehindColor), (gap.Text, gap.Color));
        feedback.ShowRunSplit(25.0, null);
        Assert.False(gap.Object.ActiveSelf);
    }

    [Fact]
    public void PassingACheckpointShowsTheDrivingTimeForTwoSecondsAndFlashesTheRingBackToItsLook()
    {
        using var level = new LevelGame(1);
        Assert.False(level.Shown(Split));
        level.StartLevel();
        level.RunFor(5);
        var ring = level.World.CP[0]!.GetComponent<SpriteRenderer>()!;
        // Size and tint are kept from before the pass, as the flash must return to exactly these.
        var size = ring.Size;
        var tint = ring.Tint;
        level.DriveTo(LevelFixtureWorld.MarkerPosition(0), frames: 4);

        Assert.True(level.Shown(Split));
        var shown = level.Game.Find(Split + "/SplitText")!.GetComponent<UiText>()!.Text + level.Game.Find(Split + "/SplitTenths")!.GetComponent<UiText>()!.Text;
        // Tenths are cut, so the few frames of driving still read as 5.0 provided they stay under
        // a tenth of a second.
        Assert.Equal("0:05.0", shown);
        Assert.True(ring.Size.X > size.X, "the ring grows as it flashes");
        level.RunFor(1);
        Assert.Equal(size, ring.Size);
        Assert.Equal(tint, ring.Tint);
        Assert.True(level.Shown(Split));
        // Together with the second above this makes 2.1 seconds, just past the two the panel stays
        // up.
        level.RunFor(1.1);
        Assert.False(level.Shown(Split));
    }
}

using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Tests.Level;

namespace CheckpointDrive.Game.Tests.Feedback;

[Collection(LevelCollection.Name)]
public sealed class CheckpointFeedbackTests
{
    private const string Split = "LevelCanvas/GamePanel/SplitPanel";

    [Theory]
    [InlineData(0f, "0:00", ".0")]
    [InlineData(9.96f, "0:09", ".9")]
    [InlineData(61.25f, "1:01", ".2")]
    [InlineData(-1f, "0:00", ".0")]
    [InlineData(100000f, "19:59", ".9")]
    public void TheSplitReadsMinutesSecondsAndTenthsAndStaysInItsRange(float seconds, string clock, string tenths) =>
        Assert.Equal((clock, tenths), CheckpointFeedback.Split(seconds));

    [Fact]
    public void PassingACheckpointShowsTheDrivingTimeForTwoSecondsAndFlashesTheRingBackToItsLook()
    {
        using var level = new LevelGame(1);
        Assert.False(level.Shown(Split));
        level.StartLevel();
        level.RunFor(5);
        var ring = level.World.CP[0]!.GetComponent<SpriteRenderer>()!;
        var size = ring.Size;
        var tint = ring.Tint;
        level.DriveTo(LevelFixtureWorld.MarkerPosition(0), frames: 4);

        Assert.True(level.Shown(Split));
        var shown = level.Game.Find(Split + "/SplitText")!.GetComponent<UiText>()!.Text + level.Game.Find(Split + "/SplitTenths")!.GetComponent<UiText>()!.Text;
        Assert.Equal("0:05.0", shown);
        Assert.True(ring.Size.X > size.X, "the ring grows as it flashes");
        level.RunFor(1);
        Assert.Equal(size, ring.Size);
        Assert.Equal(tint, ring.Tint);
        Assert.True(level.Shown(Split));
        level.RunFor(1.1);
        Assert.False(level.Shown(Split));
    }
}

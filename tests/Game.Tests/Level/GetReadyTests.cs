using CheckpointDrive.Engine;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Tests.Level;

[Collection(GameStateCollection.Name)]
public sealed class GetReadyTests
{
    private const string Band = "LevelCanvas/ReadyPanel";

    [Fact]
    public void TheBandShowsFromStartForFourAndAHalfSecondsOfGameTime()
    {
        using var level = new LevelGame(stage: 1);
        level.RunFor(2);
        Assert.False(level.Shown(Band));

        level.StartLevel();
        level.RunFor(4.4);
        Assert.True(level.Shown(Band));
        level.RunFor(0.2);
        Assert.False(level.Shown(Band));
    }

    // While it shows the player already drives: the band must stay in the sky, under the time chip and above
    // the horizon, never over the road ahead or the vehicle in the lower half of the view.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void TheBandSitsAboveTheRoadAheadAndBelowTheTimeChip(int width, int height)
    {
        using var level = new LevelGame(stage: 1);
        level.Game.Input.SetScreen(width, height, 96);
        level.StartLevel();
        level.RunFor(0.5);

        var band = level.Game.Find(Band)!.GetComponent<UiRect>()!.ScreenRect;
        var chipRect = FindByName(level, "TimeChip")!.GetComponent<UiRect>()!.ScreenRect;

        Assert.True(band.Bottom <= height * 0.36f, $"band {band} chip {chipRect}");
        Assert.True(band.Y >= chipRect.Bottom - 1f, $"band top {band.Y} over the time chip ending at {chipRect.Bottom}");
    }

    private static SceneObject? FindByName(LevelGame level, string name)
    {
        foreach (var rect in level.Game.Find("LevelCanvas")!.GetComponentsInChildren<UiRect>(includeInactive: true))
        {
            if (rect.Object.Name == name)
            {
                return rect.Object;
            }
        }

        return null;
    }
}

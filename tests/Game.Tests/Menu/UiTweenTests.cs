/*
 * Checks the tween's arithmetic without a running animation: Advance moves its clock, then Apply
 * writes alpha, scale and position onto a rect relative to a captured pose. Backwards swaps the
 * shown and hidden ends.
 */
using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Kits.UiAnimation;

namespace CheckpointDrive.Game.Tests.Menu;

[Collection(GameStateCollection.Name)]
public sealed class UiTweenTests
{
    [Theory]
    [InlineData(UiTweenKind.Fade, false, 0f, 0f, 1f, 0f)]
    [InlineData(UiTweenKind.Fade, false, 1f, 1f, 1f, 0f)]
    [InlineData(UiTweenKind.Fade, true, 1f, 0f, 1f, 0f)]
    [InlineData(UiTweenKind.Scale, false, 0f, 0f, 0.5f, 0f)]
    [InlineData(UiTweenKind.Scale, true, 1f, 0f, 0.5f, 0f)]
    [InlineData(UiTweenKind.Slide, false, 0f, 0f, 1f, 40f)]
    [InlineData(UiTweenKind.Slide, false, 1f, 1f, 1f, 0f)]
    public void EndsOfATweenShowOrHideTheObject(UiTweenKind kind, bool backwards, float seconds, float alpha, float scale, float offsetY)
    {
        using var fixture = new TestGame(_ => { });
        var rect = UiBuilder.Child(UiBuilder.Canvas(fixture.Game, "Canvas").Object, "Box");
        rect.AnchoredPosition = new(10, 20);
        // The pose must be taken before Apply changes the rect, as offsets are measured from it. A
        // forward slide at 0 s sits at y = 20 + 40 = 60 and ends at 20.
        var pose = UiPose.Of(rect);
        var tween = new UiTween { Kind = kind, Duration = 1f, HiddenScale = 0.5f, HiddenOffset = new(0, 40) };

        tween.Advance(seconds);
        tween.Apply(rect, pose, backwards);

        Assert.Equal(alpha, rect.Alpha, 3);
        Assert.Equal(scale, rect.Transform.LocalScale.X, 3);
        Assert.Equal(new Vector2(10, 20 + offsetY), rect.AnchoredPosition);
    }

    [Fact]
    public void RestartPlaysFromTheBeginningAndZeroDurationEndsAtOnce()
    {
        var tween = UiTween.Fade(0.5f);
        Assert.True(tween.Advance(0.6f));
        tween.Restart();
        Assert.False(tween.IsFinished);
        Assert.Equal(0f, tween.Progress);
        // A zero duration must count as finished even when no time passes.
        Assert.True(UiTween.Fade(0f).Advance(0f));
    }
}

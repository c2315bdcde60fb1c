/*
 * Checks how anchors, margins, scale and alpha turn into screen rectangles. The canvas is designed
 * for 1280x720, and its scale takes design units to window pixels. Most tests place a rectangle,
 * call RefreshLayout and then compare the result with values worked out by hand, several of them
 * at more than one window size.
 */
using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Tests.UI;

public class LayoutTests
{
    // Screen size, scale mode, then the expected scale.
    [Theory]
    [InlineData(1280, 720, CanvasScaleMode.MatchSmaller, 1f)]
    [InlineData(1920, 1080, CanvasScaleMode.MatchSmaller, 1.5f)]
    [InlineData(2560, 720, CanvasScaleMode.MatchSmaller, 1f)]
    [InlineData(640, 720, CanvasScaleMode.MatchSmaller, 0.5f)]
    [InlineData(640, 720, CanvasScaleMode.MatchHeight, 1f)]
    [InlineData(2560, 720, CanvasScaleMode.MatchWidth, 2f)]
    public void Canvas_scale_follows_the_window(int width, int height, CanvasScaleMode mode, float expected)
    {
        using var ui = new UiFixture(width, height);
        ui.Canvas.ScaleMode = mode;
        // The two ratios are width / 1280 and height / 720. MatchSmaller takes the lesser, so
        // 2560x720 gives min(2, 1) = 1 and 640x720 gives 0.5, while the other modes look at one
        // side only.
        Assert.Equal(expected, ui.Canvas.Scale, 3);
    }

    // A 100 x 50 box in each corner, 10 reference pixels in from both edges, at two window sizes.
    [Theory]
    [InlineData(1280, 720, 0f, 0f, 10f, 10f)]
    [InlineData(1280, 720, 1f, 0f, 1170f, 10f)]
    [InlineData(1280, 720, 1f, 1f, 1170f, 660f)]
    [InlineData(1920, 1080, 0f, 1f, 15f, 990f)]
    [InlineData(1920, 1080, 1f, 1f, 1755f, 990f)]
    [InlineData(2560, 720, 1f, 0f, 2450f, 10f)]
    public void Corner_anchors_stick_to_their_corner(int width, int height, float ax, float ay, float x, float y)
    {
        using var ui = new UiFixture(width, height);
        var rect = UiBuilder.Child(ui.Root, "Box");
        // Offsets are positive to the right and downward, so a box on the right or bottom edge
        // needs a negative one to move inward.
        var inward = new Vector2(ax == 0 ? 10 : -10, ay == 0 ? 10 : -10);
        rect.Place(new(ax, ay), inward, new(100, 50));
        ui.Ui.RefreshLayout();

        var scale = ui.Canvas.Scale;
        // At 1920x1080 the scale is 1.5, so the bottom-right box starts at 1920 - 15 - 150 = 1755
        // and 1080 - 15 - 75 = 990.
        Assert.Equal(new PixelRect(x, y, 100 * scale, 50 * scale), rect.ScreenRect);
        Assert.Equal(rect.ScreenRect.Scale(1 / scale), rect.ReferenceRect);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Stretched_children_follow_a_stretched_parent_with_margins(int width, int height)
    {
        using var ui = new UiFixture(width, height);
        var panel = UiBuilder.Panel(ui.Root, "Panel");
        panel.Rect.Stretch(40, 20, 40, 20);
        var inner = UiBuilder.Group(panel.Object, "Inner").Stretch(10, 10, 10, 10);
        ui.Ui.RefreshLayout();

        var s = ui.Canvas.Scale;
        Assert.Equal(new PixelRect(40 * s, 20 * s, width - (80 * s), height - (40 * s)), panel.ScreenRect);
        // Margins add up down the tree: 40 + 10 on the left and 20 + 10 at the top. Both sides
        // count in the size, hence 100 and 60.
        Assert.Equal(new PixelRect(50 * s, 30 * s, width - (100 * s), height - (60 * s)), inner.ScreenRect);
    }

    [Fact]
    public void Local_scale_shrinks_an_object_and_its_children_around_the_pivot()
    {
        using var ui = new UiFixture();
        var box = UiBuilder.Child(ui.Root, "Box");
        box.SizeDelta = new(200, 100);
        var child = UiBuilder.Group(box.Object, "Child").Stretch(20, 0, 0, 0);
        box.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        ui.Ui.RefreshLayout();

        // The box has no anchor set and sits centred on (640, 360). Halved around that point, its
        // 200x100 becomes 100x50, starting at 590 and 335.
        Assert.Equal(new PixelRect(590, 335, 100, 50), box.ScreenRect);
        // The child's left margin is halved with the box, from 20 to 10, so it starts at 600 and
        // is 90 wide.
        Assert.Equal(new PixelRect(600, 335, 90, 50), child.ScreenRect);
        Assert.Equal(0.5f, child.Placement.Scale);
    }

    [Fact]
    public void Alpha_multiplies_down_the_tree_and_hidden_parents_hide_children()
    {
        using var ui = new UiFixture();
        var outer = UiBuilder.Group(ui.Root, "Outer");
        outer.Alpha = 0.5f;
        var inner = UiBuilder.Group(outer.Object, "Inner");
        inner.Alpha = 0.5f;
        // Asked for without a RefreshLayout beforehand, so ScreenRect has to bring the layout up
        // to date itself.
        Assert.Equal(0.25f, ui.Ui.ScreenRect(inner.Object)!.Value.Alpha);

        outer.Object.SetActive(false);
        // The inner group is still switched on itself; its inactive parent is enough to leave it
        // without a rectangle.
        Assert.Null(ui.Ui.ScreenRect(inner.Object));
    }
}

/*
 * Lays out a small tree, changes one thing and lays it out again, comparing pixel rectangles with
 * values worked out by hand. No frame is stepped between the two layouts, so the second call has
 * to notice the change by itself. The named cases of the theory are applied by one switch, whose
 * strings must match those of the test data. The last test checks the opposite: an offset that
 * affects drawing only must not cause a new layout.
 */
using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Tests.UI;

/// <summary>
/// The layout is kept from one call to the next while nothing it reads has changed: every kind of change
/// it reads must lay the box out again, in its new place (or not at all), on the very next call.
/// </summary>
public class KeptLayoutTests
{
    // A 100 x 50 box at (100, 100) inside a group that fills the canvas; each case changes one thing
    // after a first layout, then expects the box's screen rectangle, or null when it is laid out no more.
    [Theory]
    [InlineData("moved", 150f, 100f, 100f, 50f)]
    [InlineData("resized", 100f, 100f, 200f, 50f)]
    [InlineData("anchored to the right", 1280f, 100f, 100f, 50f)]
    [InlineData("group scaled", 50f, 50f, 50f, 25f)]
    [InlineData("group moved in", 140f, 100f, 100f, 50f)]
    [InlineData("moved under another group", 110f, 110f, 100f, 50f)]
    [InlineData("canvas designed wider", 50f, 50f, 50f, 25f)]
    [InlineData("window doubled", 200f, 200f, 200f, 100f)]
    [InlineData("UI scale raised", 150f, 150f, 150f, 75f)]
    [InlineData("group switched off", null, null, null, null)]
    [InlineData("box destroyed", null, null, null, null)]
    [InlineData("canvas switched off", null, null, null, null)]
    public void A_change_after_a_layout_is_laid_out_at_once(string change, float? x, float? y, float? w, float? h)
    {
        using var ui = new UiFixture();
        var group = UiBuilder.Group(ui.Root, "Group");
        var box = UiBuilder.Child(group.Object, "Box").Place(Vector2.Zero, new(100, 100), new(100, 50));
        // Without this first layout there would be nothing kept, and each case would pass even if
        // changes went unnoticed.
        ui.Ui.RefreshLayout();

        Change(ui, group, box, change);
        ui.Game.RunPendingStarts();
        ui.Ui.RefreshLayout();

        var expected = x is null ? (PixelRect?)null : new PixelRect(x.Value, y!.Value, w!.Value, h!.Value);
        Assert.Equal(expected, ui.Ui.ScreenRect(box.Object)?.Screen);
    }

    [Fact]
    public void A_scroll_moves_the_content_on_the_next_layout()
    {
        using var ui = new UiFixture();
        var view = UiBuilder.ScrollView(ui.Root, "List");
        view.Rect.Place(Vector2.Zero, Vector2.Zero, new(300, 200));
        var row = UiBuilder.Child(view.Content!.Object, "Row").Place(Vector2.Zero, new(0, 400), new(300, 50));
        ui.Ui.RefreshLayout();
        var before = row.ScreenRect;

        // The canvas scale is 1 here, so 100 units of offset move the row up by exactly 100
        // pixels.
        view.ContentOffset = new(0, 100);
        ui.Ui.RefreshLayout();

        Assert.Equal(before.Y - 100, row.ScreenRect.Y);
    }

    [Fact]
    public void A_draw_offset_moves_the_drawing_and_keeps_the_layout()
    {
        using var ui = new UiFixture(2560, 1440);
        var blade = UiBuilder.Image(ui.Root, "Blade", UiColor.White);
        blade.Rect.Place(Vector2.Zero, new(100, 100), new(10, 50));
        ui.Ui.BuildDrawList();
        // Read after the first draw list, since building that one lays the tree out; from here on
        // the count must stand still.
        var layouts = ui.Ui.Layouts;

        blade.DrawOffset = new(30, -5);
        var shape = WidgetTests.Single(ui.Ui.BuildDrawList(), UiDrawKind.Shape);

        // The window is twice the design size, so the offset (30, -5) becomes (60, -10) pixels:
        // 200 + 60 = 260 and 200 - 10 = 190. The widget's own rectangle stays at (200, 200).
        Assert.Equal(new PixelRect(260, 190, 20, 100), shape.Rect);
        Assert.Equal(new PixelRect(200, 200, 20, 100), blade.ScreenRect);
        Assert.Equal(layouts, ui.Ui.Layouts);
    }

    private static void Change(UiFixture ui, UiRect group, UiRect box, string change)
    {
        switch (change)
        {
            case "moved": box.AnchoredPosition = new(150, 100); break;
            case "resized": box.SizeDelta = new(200, 50); break;
            // Place puts the pivot at the anchor, which would leave the box at 1180, inside the
            // right edge. Resetting the pivot afterwards puts its left edge on 1280; in the other
            // order Place would undo it.
            case "anchored to the right": box.Place(new(1, 0), new(0, 100), new(100, 50)); box.Pivot = Vector2.Zero; break;
            // The pivot goes to the top-left corner so that halving takes the box from (100, 100)
            // to (50, 50); around another point it would land elsewhere.
            case "group scaled": group.Pivot = Vector2.Zero; group.Transform.LocalScale = new(0.5f, 0.5f, 1); break;
            case "group moved in": group.Stretch(40, 0, 0, 0); break;
            // Without the world pose the box keeps its own offset of 100, which now counts from a
            // group 10 further in: 110.
            case "moved under another group": box.Transform.SetParent(UiBuilder.Group(ui.Root, "Other").Stretch(10, 10, 0, 0).Transform, keepWorldPose: false); break;
            // A design of 2560 shown in 1280 pixels halves the scale, so position and size are
            // halved too.
            case "canvas designed wider": ui.Canvas.ReferenceWidth = 2560; ui.Canvas.ReferenceHeight = 1440; break;
            case "window doubled": ui.Game.Input.SetScreen(2560, 1440, 96); break;
            case "UI scale raised": ui.Game.Display.UiScale = 1.5f; break;
            case "group switched off": group.Object.SetActive(false); break;
            case "box destroyed": box.Object.Destroy(); break;
            case "canvas switched off": ui.Canvas.Enabled = false; break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, "no such change");
        }
    }
}

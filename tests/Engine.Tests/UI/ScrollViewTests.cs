/*
 * Tests how a scroll view moves its content by code, drag, wheel and normalized position, and how
 * that changes which row a click reaches. List builds the same ten rows for each test. A positive
 * offset moves the content up, so the row under a screen point is found by adding the offset to
 * the point's y.
 */
using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A 400 x 300 list at the top-left with ten 100 high rows (content 1000 + padding 12).</summary>
    private static (ScrollView View, List<Func<int>> Clicks) List(UiFixture ui)
    {
        var view = UiBuilder.ScrollView(ui.Root, "List");
        view.Rect.Place(Vector2.Zero, Vector2.Zero, new(400, 300));
        // Without inertia the content stays where the drag leaves it, so offsets can be compared
        // with fixed numbers.
        view.Inertia = false;
        var clicks = new List<Func<int>>();
        for (var i = 0; i < 10; i++)
        {
            clicks.Add(ui.Button(view.Content!.Object, $"Row{i}", 0, i * 100, 400, 100).Clicks);
        }

        view.RefreshLayout();
        return (view, clicks);
    }

    [Theory]
    [InlineData(-50f, 0f)]
    [InlineData(300f, 300f)]
    [InlineData(5000f, 712f)]
    public void The_content_offset_is_clamped_to_the_overhang(float set, float expected)
    {
        using var ui = new UiFixture();
        var (view, _) = List(ui);

        view.ContentOffset = new(0, set);
        ui.Ui.RefreshLayout();

        // The overhang is 1012 of content less the 300 high window, which is 712. So 5000 is cut
        // to 712 and -50 is raised to 0.
        Assert.Equal(new Vector2(0, 712), view.MaxOffset);
        Assert.Equal(expected, view.ContentOffset.Y);
        Assert.Equal(-expected, view.Content!.ScreenRect.Y);
    }

    [Fact]
    public void Dragging_from_a_row_scrolls_instead_of_clicking()
    {
        using var ui = new UiFixture();
        var (view, clicks) = List(ui);

        // Starts on Row2 (y 200 to 300). After the drag the pointer is at 150 + 100 = 250 in the
        // content, still Row2, so it must be the drag and not a missed row that prevents the
        // click.
        ui.Press(new(200, 250));
        ui.Game.Input.SetPointer(new(200, 150));
        ui.Step();
        ui.Release(new(200, 150));

        Assert.Equal(100f, view.ContentOffset.Y, 1);
        Assert.All(clicks, c => Assert.Equal(0, c()));

        // With the offset still at 100, y 50 on screen is y 150 in the content, which is Row1.
        ui.ClickAt(new(200, 50));
        Assert.Equal(1, clicks[1]());
    }

    [Fact]
    public void Rows_scrolled_out_of_the_window_are_clipped_from_hits()
    {
        using var ui = new UiFixture();
        var (_, clicks) = List(ui);
        // Row3 would lie at y 300 to 400, just under the window and in the same place as this
        // button.
        var (_, below) = ui.Button(ui.Root, "Below", 0, 300, 400, 100);

        ui.ClickAt(new(200, 350));

        Assert.Equal((1, 0), (below(), clicks[3]()));
    }

    [Fact]
    public void The_wheel_and_normalized_position_move_the_content()
    {
        using var ui = new UiFixture();
        var (view, _) = List(ui);

        ui.MoveTo(new(200, 100));
        // Two units of wheel move the content by 120, so one unit is 60, and a negative scroll
        // goes towards the end.
        ui.Game.Input.AddScroll(-2);
        ui.Step();
        Assert.Equal(120f, view.ContentOffset.Y);

        // 1 stands for the full overhang of 712, and it takes effect without a frame.
        view.NormalizedPosition = new(0, 1);
        Assert.Equal(712f, view.ContentOffset.Y);
        Assert.Equal(new Vector2(0, 1), view.NormalizedPosition);
    }
}

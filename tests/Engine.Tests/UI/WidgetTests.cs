/*
 * Tests the values and the drawing of sliders, image fills, toggles and wrapped text. The tests of
 * input and values gather ValueChanged events in a list, so they see both what was reported and
 * how often. The drawing tests call BuildDrawList and then look at the one command of a kind,
 * picked by Single, or at the lines the text was broken into.
 */
using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Tests.UI;

public class WidgetTests
{
    // A slider 340 wide at the top-left with a 40 high knob: its knob centre runs from x 20 to x 320.
    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(170f, 0.5f)]
    [InlineData(320f, 1f)]
    [InlineData(-500f, 0f)]
    [InlineData(5000f, 1f)]
    public void Dragging_a_slider_sets_its_value_clamped_to_the_track(float dragToX, float expected)
    {
        using var ui = new UiFixture();
        var slider = UiBuilder.Slider(ui.Root, "Volume", 0.25f);
        slider.Rect.Place(Vector2.Zero, Vector2.Zero, new(340, 40));
        var heard = new List<float>();
        slider.ValueChanged.Add(heard.Add);

        // The press alone already moves the knob: (245 - 20) / 300 = 0.75, which is the first
        // value heard.
        ui.Press(new(245, 20));
        // y 200 is far below the 40 high slider, so the drag must go on outside it and follow x
        // alone. At x 170 that gives (170 - 20) / 300 = 0.5.
        ui.Game.Input.SetPointer(new(dragToX, 200));
        ui.Step();
        ui.Release(new(dragToX, 200));

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(0.75f, heard[0], 3);
        Assert.Equal(expected, heard[^1], 3);
    }

    [Fact]
    public void A_slider_clamps_values_set_by_code_and_can_stay_quiet()
    {
        using var ui = new UiFixture();
        var slider = UiBuilder.Slider(ui.Root, "Quality");
        slider.MinValue = 1;
        slider.MaxValue = 3;
        slider.WholeNumbers = true;
        var heard = new List<float>();
        slider.ValueChanged.Add(heard.Add);

        slider.Value = 9;
        // 9 is clamped to 3 again, and since the value does not change there is no second event.
        slider.Value = 9;
        slider.SetValueWithoutNotify(1.8f);
        // NaN falls back to MinValue. The quiet 1.8 before it left another value in place, so
        // going to 1 is a change and is heard.
        slider.Value = float.NaN;

        Assert.Equal([3f, 1f], heard);
        // The value is 1 in a range of 1 to 3, so its share is (1 - 1) / 2 = 0.
        Assert.Equal(0f, slider.NormalizedValue);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_is_clamped(float set, float expected)
    {
        // The setter does the clamping, so no game is needed. NaN has its own row because it is
        // neither below 0 nor above 1 and would slip through plain comparisons.
        var image = new UiImage { FillAmount = set };
        Assert.Equal(expected, image.FillAmount);
    }

    // Fill method, reversed, then the expected drawn rectangle of a 200 x 100 image at the origin filled to a quarter.
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0f, 0f, 50f, 100f)]
    [InlineData(FillMethod.Horizontal, true, 150f, 0f, 50f, 100f)]
    [InlineData(FillMethod.Vertical, false, 0f, 75f, 200f, 25f)]
    [InlineData(FillMethod.Vertical, true, 0f, 0f, 200f, 25f)]
    public void Linear_fills_draw_the_filled_part_only(FillMethod method, bool reversed, float x, float y, float w, float h)
    {
        using var ui = new UiFixture();
        var image = UiBuilder.Image(ui.Root, "Bar", UiColor.White);
        image.Rect.Place(Vector2.Zero, Vector2.Zero, new(200, 100));
        image.FillMethod = method;
        image.FillReversed = reversed;
        // A quarter of the width is 50, from x 0 or, reversed, from 200 - 50 = 150. Vertical fills
        // grow from the bottom, so 25 of 100 starts at y 75; reversed, they start at the top.
        image.FillAmount = 0.25f;

        var shape = Single(ui.Ui.BuildDrawList(), UiDrawKind.Shape);
        Assert.Equal(new PixelRect(x, y, w, h), shape.Rect);
    }

    [Fact]
    public void Radial_fill_and_kept_aspect_reach_the_draw_list()
    {
        using var ui = new UiFixture();
        var image = UiBuilder.Image(ui.Root, "Timer", UiColor.White, new UiTexture(50, 100));
        image.Rect.Place(Vector2.Zero, Vector2.Zero, new(200, 100));
        image.PreserveAspect = true;
        image.FillMethod = FillMethod.Radial;
        image.FillAmount = 0.3f;

        var radial = Single(ui.Ui.BuildDrawList(), UiDrawKind.Radial);
        Assert.Equal((0.3f, true), (radial.Amount, radial.Clockwise));
        // The 50 x 100 texture fits the height of 100 exactly, so it is drawn 50 wide and centred
        // at (200 - 50) / 2 = 75.
        Assert.Equal(new PixelRect(75, 0, 50, 100), radial.Rect);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_reports_its_state()
    {
        using var ui = new UiFixture();
        var toggle = UiBuilder.Toggle(ui.Root, "Music", "Music", isOn: true);
        toggle.Rect.Place(Vector2.Zero, Vector2.Zero, new(64, 34));
        var heard = new List<bool>();
        toggle.ValueChanged.Add(heard.Add);

        ui.ClickAt(new(20, 20));
        // The toggle starts on, so the pointer click turns it off and this click by code turns it
        // on again; both must report.
        Assert.True(ui.Ui.Click(toggle.Object));

        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void Wrapped_text_breaks_at_spaces_within_its_width()
    {
        using var ui = new UiFixture();
        var text = UiBuilder.Text(ui.Root, "Body", "one two three four five six", size: 20);
        text.Rect.Place(Vector2.Zero, Vector2.Zero, new(80, 200));
        text.Wrap = true;

        // Called for its effect on the text, whose Lines are read next; the list itself is not
        // needed.
        ui.Ui.BuildDrawList();

        Assert.True(text.Lines.Count > 1);
        // Joining with one space gives back the input, so no word is lost and a break replaces
        // exactly one space.
        Assert.Equal("one two three four five six", string.Join(' ', text.Lines));
        // A line without a space may be wider than 80, since a single word has no place to break.
        Assert.All(text.Lines, l => Assert.True(ui.Ui.TextMeasurer.MeasureWidth(l, 20, false) <= 80 || !l.Contains(' ', StringComparison.Ordinal)));
    }

    /// <summary>
    /// Returns the one command of the given kind and skips others. A second match fails the test at
    /// once, and no match throws, so a caller never checks the wrong shape.
    /// </summary>
    internal static UiDrawCommand Single(UiDrawList list, UiDrawKind kind)
    {
        UiDrawCommand? found = null;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Kind == kind)
            {
                Assert.Null(found);
                found = list[i];
            }
        }

        return found ?? throw new InvalidOperationException($"no {kind} command");
    }
}

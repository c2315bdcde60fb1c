/*
 * Covers the two decisions UiDrawBounds makes about recorded draw commands: whether one can be
 * dropped because it shows nothing, and whether a clip can be left out because the content it
 * governs stays inside. The first test looks up a named case, lets Record put that single command
 * in a list, and checks it against a 1280 by 720 screen. The second builds its lists by hand and
 * passes the index where the scan begins.
 */
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Tests.UI;

public class DrawCullingTests
{
    private static readonly PixelRect Screen = new(0, 0, 1280, 720);
    private static readonly UiTexture Image = UiTexture.Solid(UiColor.White);

    /// <summary>
    /// Pairs a case name with whether it must be culled. A name has to match a case in Record,
    /// which throws for an unknown one.
    /// </summary>
    public static TheoryData<string, bool> Commands => new()
    {
        { "shape on screen", false },
        { "shape of no alpha", true },
        { "gradient fading in", false },
        { "shape left of the screen", true },
        { "shape touching the right edge from outside", true },
        { "shape straddling the bottom edge", false },
        { "shape of no height", true },
        { "outline of no alpha", true },
        { "outline whose half width reaches the screen", false },
        { "texture of no tint alpha", true },
        { "radial of no amount", true },
        { "text of no alpha", true },
        { "empty text", true },
        { "text of unknown width far right", false },
        { "text whose glyph margin reaches the screen", false },
        { "text below the screen", true },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void Invisible_and_off_screen_commands_are_culled(string name, bool culled)
    {
        var list = new UiDrawList();
        Record(list, name);
        Assert.Equal(culled, UiDrawBounds.IsCulled(list[0], Screen));
    }

    [Fact]
    public void A_clip_is_needed_only_when_something_before_the_next_clip_reaches_out_of_it()
    {
        // The clip spans 100 to 300 on both axes, so the shape from 110 to 160 and the text with a
        // given width of 40 fit inside.
        var clip = new PixelRect(100, 100, 200, 200);
        var list = new UiDrawList();
        list.Clip(clip);
        list.Shape(new(110, 110, 50, 50), UiColor.White);
        list.Text(120, 120, "Row", 20, false, UiColor.White, 40);
        // This shape and the next lie outside the clip, but one is transparent and the other is
        // off the screen. Neither would show, so they must not make the clip necessary.
        list.Shape(new(0, 0, 1280, 720), UiColor.Transparent);
        list.Shape(new(2000, 2000, 50, 50), UiColor.White);
        list.Clip(PixelRect.Unbounded);
        // Comes after the next clip command, so it must not affect the answer for the first clip.
        list.Shape(new(0, 0, 1280, 720), UiColor.White);

        Assert.True(UiDrawBounds.ContentInside(list, 1, clip, Screen));

        // The copy becomes index 7, after the seven commands recorded above. It runs from 280 to
        // 330 and crosses the clip's edge at 300, so the clip is needed.
        list.Add(list[1] with { Rect = new(280, 110, 50, 50) });
        Assert.False(UiDrawBounds.ContentInside(list, 7, clip, Screen));

        // No width is given for this text, so it cannot be shown to end before 300 and the clip
        // has to stay.
        var text = new UiDrawList();
        text.Text(110, 110, "Wide", 20, false, UiColor.White);
        Assert.False(UiDrawBounds.ContentInside(text, 0, clip, Screen));
    }

    private static void Record(UiDrawList list, string name)
    {
        var white = UiColor.White;
        switch (name)
        {
            case "shape on screen": list.Shape(new(10, 10, 50, 50), white); break;
            case "shape of no alpha": list.Shape(new(10, 10, 50, 50), UiColor.Transparent); break;
            // Only one of the two gradient colours is transparent, so part of the shape is still
            // visible.
            case "gradient fading in": list.Shape(new(10, 10, 50, 50), UiColor.Transparent, white); break;
            case "shape left of the screen": list.Shape(new(-60, 10, 50, 50), white); break;
            // The right edge is exclusive: a shape starting at 1280 covers no pixel of the screen.
            case "shape touching the right edge from outside": list.Shape(new(1280, 10, 50, 50), white); break;
            case "shape straddling the bottom edge": list.Shape(new(10, 700, 50, 50), white); break;
            case "shape of no height": list.Shape(new(10, 10, 50, 0), white); break;
            case "outline of no alpha": list.Outline(new(10, 10, 50, 50), UiColor.Transparent, 2); break;
            case "outline whose half width reaches the screen": list.Outline(new(-51, 10, 50, 50), white, 4); break;
            case "texture of no tint alpha": list.Texture(new(10, 10, 50, 50), Image, UiColor.Transparent); break;
            case "radial of no amount": list.Radial(new(10, 10, 50, 50), null, white, 0, true); break;
            case "text of no alpha": list.Text(10, 10, "Hi", 20, false, UiColor.Transparent, 30); break;
            case "empty text": list.Text(10, 10, string.Empty, 20, false, white, 30); break;
            // It starts far right of the screen, yet it is kept, because without a width its
            // extent is not known.
            case "text of unknown width far right": list.Text(5000, 10, "Hi", 20, false, white); break;
            // The given width ends at -1, just off the screen. Glyphs may reach a little past
            // their measured width, so the text is kept.
            case "text whose glyph margin reaches the screen": list.Text(-31, 10, "Hi", 20, false, white, 30); break;
            case "text below the screen": list.Text(10, 740, "Hi", 20, false, white, 30); break;
            default: throw new ArgumentException(name);
        }
    }
}

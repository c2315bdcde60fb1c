/*
 * Tests UiScreenCover, which goes through the canvas and GUI draw lists to find the areas hidden
 * behind opaque shapes and whether they hide the whole screen. An area may be reported only where
 * nothing can show through, so see-through colours, open corners, clips and pictures all reduce
 * it. The tests fill the lists by hand and need no running game. Find starts afresh on each call,
 * so one instance can serve frame after frame.
 */
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Tests.UI;

public class ScreenCoverTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>
    /// After the name come the rectangle, the alpha at top and bottom, the corner radius, the clip
    /// and the expected answer. With radius 12 a shape from -12 to 12 past the far edges passes,
    /// because its rounded corners fall outside the screen.
    /// </summary>
    public static TheoryData<string, PixelRect, byte, byte, float, PixelRect?, bool> Backdrops => new()
    {
        { "opaque over all", new(0, 0, Width, Height), 255, 255, 0, null, true },
        { "opaque past the edges", new(-10, -10, Width + 20, Height + 20), 255, 255, 0, null, true },
        { "nearly opaque", new(0, 0, Width, Height), 240, 240, 0, null, false },
        { "opaque top, fading bottom", new(0, 0, Width, Height), 255, 200, 0, null, false },
        { "a pixel short", new(0, 0, Width - 1, Height), 255, 255, 0, null, false },
        { "rounded corners left open", new(0, 0, Width, Height), 255, 255, 12, null, false },
        { "rounded, corners past the edges", new(-12, -12, Width + 24, Height + 24), 255, 255, 12, null, true },
        { "cut by a clip", new(0, 0, Width, Height), 255, 255, 0, new PixelRect(0, 0, 600, Height), false },
        { "inside a clip over all", new(0, 0, Width, Height), 255, 255, 0, new PixelRect(0, 0, Width, Height), true },
    };

    [Theory]
    [MemberData(nameof(Backdrops))]
    public void Only_an_opaque_shape_over_the_whole_screen_hides_it(string why, PixelRect rect, byte top, byte bottom, float radius, PixelRect? clip, bool hides)
    {
        var canvases = new UiDrawList();
        // A small opaque shape that can't hide the screen by itself, so the answer depends on the
        // backdrop that follows.
        canvases.Shape(new PixelRect(40, 40, 200, 60), new UiColor(20, 24, 30, 255), 8);
        if (clip is { } c)
        {
            // A clip holds for shapes added after it, so it has to go in before the backdrop.
            canvases.Clip(c);
        }

        canvases.Shape(rect, new UiColor(12, 17, 26, top), new UiColor(12, 17, 26, bottom), radius);
        var cover = new UiScreenCover();
        cover.Find(canvases, new UiDrawList(), Width, Height);
        Assert.True(hides == cover.HidesScreen, why);

        // The GUI pass, painted after the canvases, hides the screen just as well.
        cover.Find(new UiDrawList(), canvases, Width, Height);
        Assert.True(hides == cover.HidesScreen, why);
    }

    [Fact]
    public void A_dialog_card_hides_its_inside_and_small_or_see_through_shapes_hide_nothing()
    {
        var canvases = new UiDrawList();
        // Covers everything, but an alpha of 140 lets the picture behind show, so it adds no area.
        canvases.Shape(new PixelRect(0, 0, Width, Height), new UiColor(5, 7, 11, 140));
        canvases.Shape(new PixelRect(180, 70, 920, 580), new UiColor(12, 110, 150, 255), 20);
        // The radius is half the side, so taking 24 off each edge leaves nothing to report.
        canvases.Shape(new PixelRect(1040, 82, 48, 48), new UiColor(255, 255, 255, 255), 24);
        canvases.Clip(new PixelRect(0, 600, Width, 120));
        canvases.Shape(new PixelRect(0, 500, Width, 220), new UiColor(30, 30, 30, 255));

        var cover = new UiScreenCover();
        cover.Find(canvases, new UiDrawList(), Width, Height);

        Assert.False(cover.HidesScreen);
        // The card loses its radius of 20 on each side: 180 + 20 = 200 and 920 - 40 = 880. The
        // last shape starts at y 500 but is cut by the clip to 600 to 720.
        Assert.Equal([new PixelRect(200, 90, 880, 540), new PixelRect(0, 600, Width, 120)], cover.Areas);

        // Found again for the next frame, nothing of the last one is left.
        cover.Find(new UiDrawList(), new UiDrawList(), Width, Height);
        Assert.Empty(cover.Areas);
    }

    [Fact]
    public void A_picture_over_the_whole_screen_does_not_count_for_its_pixels_may_be_clear()
    {
        var canvases = new UiDrawList();
        // This picture is plain white, yet it gives no area: Find goes by the kind of command and
        // not by the pixels.
        canvases.Texture(new PixelRect(0, 0, Width, Height), UiTexture.Solid(UiColor.White), UiColor.White);
        var cover = new UiScreenCover();
        cover.Find(canvases, new UiDrawList(), Width, Height);
        Assert.False(cover.HidesScreen);
        Assert.Empty(cover.Areas);
    }
}

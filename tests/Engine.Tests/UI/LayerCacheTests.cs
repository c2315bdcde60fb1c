/*
 * Checks the parts that let unchanged UI be kept in a painted layer. UiFrameMemory compares each
 * frame's commands with the previous frame's, UiLayerPrefix decides from that how many leading
 * commands the layer holds, and UiTileCover works out which screen tiles those commands touch.
 * Remember must run for a frame before Update, which reads the memory's result. The canvas list
 * and the immediate GUI list count as one sequence, the GUI's commands following the canvas's.
 */
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Tests.UI;

public class LayerCacheTests
{
    /// <summary>
    /// Translucent but not fully transparent: a command with alpha 0 marks no tiles, so the tile
    /// tests need a visible colour.
    /// </summary>
    private static readonly UiColor Panel = new(20, 24, 30, 220);

    [Fact]
    public void A_repeated_frame_is_steady_and_a_changed_text_count_or_texture_breaks_it()
    {
        var memory = new UiFrameMemory();
        var image = UiTexture.Solid(UiColor.White);
        var gui = new UiDrawList();

        // The first frame has nothing to match, so it is not steady. SteadyFrames counts repeats
        // and not frames: three equal frames give 2.
        Assert.False(memory.Remember(Hud("692", image), gui));
        Assert.True(memory.Remember(Hud("692", image), gui));
        Assert.True(memory.Remember(Hud("692", image), gui));
        Assert.Equal(2, memory.SteadyFrames);

        Assert.False(memory.Remember(Hud("691", image), gui));
        Assert.Equal(0, memory.SteadyFrames);
        Assert.True(memory.Remember(Hud("691", image), gui));

        // The texture object and the commands stay the same; only its pixels are declared changed,
        // and that alone must break the steadiness.
        image.Apply();
        Assert.False(memory.Remember(Hud("691", image), gui));

        // The call before has already taken in the new pixels, so the added GUI command is the
        // only difference left.
        gui.Shape(new PixelRect(0, 0, 10, 10), Panel);
        Assert.False(memory.Remember(Hud("691", image), gui));
    }

    [Fact]
    public void A_bar_that_changes_every_frame_leaves_the_commands_before_it_stable_and_cached()
    {
        var memory = new UiFrameMemory();
        var prefix = new UiLayerPrefix();
        var gui = new UiDrawList();
        var image = UiTexture.Solid(UiColor.White);

        // Frame by frame the bar (the HUD's fourth command) grows: the three before it settle, it never does.
        var painted = new List<int>();
        for (var frame = 0; frame < 6; frame++)
        {
            memory.Remember(Loading(image, width: 10 + frame), gui);
            // Update returns true when the layer has to be painted anew, so the list collects the
            // layer's length at each repaint.
            if (prefix.Update(memory, layerLost: false))
            {
                painted.Add(prefix.Length);
            }
        }

        // Index 3 is the bar. The text after it never changes either, but it stays out because a
        // layer holds an unbroken run from the start.
        Assert.Equal(3, memory.FirstDifference);
        Assert.Equal(3, memory.StablePrefix);
        Assert.Equal([3], painted);

        // The bar stops: the whole list settles and the layer takes it all in, once.
        for (var frame = 0; frame < 3; frame++)
        {
            memory.Remember(Loading(image, width: 20), gui);
            if (prefix.Update(memory, layerLost: false))
            {
                painted.Add(prefix.Length);
            }
        }

        // The first of these frames still differs (width 15 to 20). Once the repeats let the bar
        // settle, the length goes from 3 to all 5 in a single repaint.
        Assert.Equal([3, 5], painted);

        // A command the layer holds changes (the picture's pixels): the layer keeps only what came before it.
        image.Apply();
        memory.Remember(Loading(image, width: 20), gui);
        // The picture is at index 1, so only the backdrop before it survives. Shrinking takes
        // effect on the very frame of the change, while growing waits for commands to settle.
        Assert.True(prefix.Update(memory, layerLost: false));
        Assert.Equal(1, prefix.Length);
        Assert.Equal(1, memory.FirstDifference);

        // A lost layer (the window resized) is dropped even though nothing changed.
        memory.Remember(Loading(image, width: 20), gui);
        // Repeated so that the picture counts as settled again, letting the next Update take the
        // layer back to 5.
        memory.Remember(Loading(image, width: 20), gui);
        Assert.True(prefix.Update(memory, layerLost: false));
        Assert.Equal(5, prefix.Length);
        memory.Remember(Loading(image, width: 20), gui);
        // The length is 5 before and after, so the return value is the only sign that a repaint is
        // due.
        Assert.True(prefix.Update(memory, layerLost: true));
        Assert.Equal(5, prefix.Length);
    }

    [Fact]
    public void Commands_added_at_the_end_keep_the_layer_of_those_before_them()
    {
        var memory = new UiFrameMemory();
        var prefix = new UiLayerPrefix();
        var gui = new UiDrawList();
        var image = UiTexture.Solid(UiColor.White);
        for (var frame = 0; frame < 3; frame++)
        {
            memory.Remember(Hud("692", image), gui);
            prefix.Update(memory, layerLost: false);
        }

        Assert.Equal(3, prefix.Length);

        // A panel shows on top (in the immediate GUI, painted after the canvases): the layer stays as it is.
        gui.Shape(new PixelRect(0, 0, 10, 10), Panel);
        memory.Remember(Hud("692", image), gui);
        Assert.False(prefix.Update(memory, layerLost: false));
        Assert.Equal(3, prefix.Length);
        // The HUD has commands 0 to 2, so index 3 is the first GUI command: the difference lies
        // just past the layer, which therefore needs no repaint.
        Assert.Equal(3, memory.FirstDifference);
    }

    [Fact]
    public void Only_the_leading_commands_a_layer_holds_mark_its_tiles()
    {
        var cover = new UiTileCover();
        var first = new UiDrawList();
        var second = new UiDrawList();
        first.Shape(new PixelRect(10, 10, 20, 20), Panel);
        first.Shape(new PixelRect(600, 300, 20, 20), Panel);
        second.Shape(new PixelRect(1000, 600, 20, 20), Panel);
        const int tile = UiTileCover.Tile;

        // The count runs on across both lists: 1 stops after the first shape, while 3 takes both
        // shapes of the first list and the one in the second.
        cover.Mark(first, second, 1280, 720, count: 1);
        Assert.Equal((true, false, false), (cover.IsCovered(1, 1), cover.IsCovered(600 / tile, 300 / tile), cover.IsCovered(1000 / tile, 600 / tile)));

        cover.Mark(first, second, 1280, 720, count: 3);
        Assert.Equal((true, true, true), (cover.IsCovered(1, 1), cover.IsCovered(600 / tile, 300 / tile), cover.IsCovered(1000 / tile, 600 / tile)));
    }

    [Fact]
    public void Tiles_cover_what_the_commands_paint_and_text_of_unknown_width_covers_all()
    {
        var cover = new UiTileCover();
        var list = new UiDrawList();
        list.Shape(new PixelRect(10, 10, 100, 40), Panel);
        list.Shape(new PixelRect(600, 600, 50, 50), Panel with { A = 0 });
        // Lies wholly to the right of the 1280-pixel screen and must mark nothing, not even the
        // last column.
        list.Shape(new PixelRect(2000, 10, 50, 50), Panel);

        cover.Mark(list, new UiDrawList(), 1280, 720);

        const int tile = UiTileCover.Tile;
        bool CoveredAt(int x, int y) => cover.IsCovered(x / tile, y / tile);
        // Rounded up, so that a partly visible tile at the right or bottom edge is counted as
        // well.
        Assert.Equal(((1280 + tile - 1) / tile, (720 + tile - 1) / tile), (cover.Columns, cover.Rows));
        Assert.True(CoveredAt(10, 10));
        // The shape spans 10 to 110 and 10 to 50, so (109, 49) is its last pixel. The probes at
        // 130 and 70 need a tile edge between them and the shape; changing the tile size may call
        // for other probes.
        Assert.True(CoveredAt(109, 49));
        Assert.False(CoveredAt(130, 10));
        Assert.False(CoveredAt(10, 70));
        Assert.False(CoveredAt(620, 620));
        Assert.False(CoveredAt(1275, 10));

        // No width is passed, so how far the text reaches is unknown and even the far corner has
        // to be covered.
        list.Text(300, 300, "wide", 20, bold: false, UiColor.White);
        cover.Mark(list, new UiDrawList(), 1280, 720);
        Assert.True(CoveredAt(1275, 715));
    }

    [Fact]
    public void Covered_tiles_are_copied_once_each_in_rectangles_and_a_panel_is_one()
    {
        var cover = new UiTileCover();
        var list = new UiDrawList();
        list.Shape(new PixelRect(40, 40, 150, 90), Panel);
        cover.Mark(list, new UiDrawList(), 1280, 720);
        Assert.Single(cover.Rectangles);

        // An L, a lone button and a panel reaching past the screen's corner.
        list.Shape(new PixelRect(40, 130, 40, 100), Panel);
        list.Shape(new PixelRect(600, 300, 20, 20), Panel);
        list.Shape(new PixelRect(1200, 650, 200, 200), Panel);
        cover.Mark(list, new UiDrawList(), 1280, 720);

        // Counts how many rectangles take in each tile; end columns and rows are exclusive. A
        // rectangle reaching past the grid would throw here, so this also checks that the corner
        // panel is cut to the screen.
        var copies = new int[cover.Columns, cover.Rows];
        foreach (var r in cover.Rectangles)
        {
            for (var column = r.StartColumn; column < r.EndColumn; column++)
            {
                for (var row = r.StartRow; row < r.EndRow; row++)
                {
                    copies[column, row]++;
                }
            }
        }

        for (var column = 0; column < cover.Columns; column++)
        {
            for (var row = 0; row < cover.Rows; row++)
            {
                Assert.Equal(cover.IsCovered(column, row) ? 1 : 0, copies[column, row]);
            }
        }

        // Two for the L, one for the button and one for the corner panel.
        Assert.Equal(4, cover.Rectangles.Count);
    }

    /// <summary>
    /// The order matters to the tests: the picture is command 1 and the bar command 3, between two
    /// texts. Only the bar's width varies.
    /// </summary>
    private static UiDrawList Loading(UiTexture image, float width)
    {
        var list = new UiDrawList();
        list.Shape(new PixelRect(0, 0, 1280, 720), Panel with { A = 140 });
        list.Texture(new PixelRect(360, 250, 560, 220), image, UiColor.White);
        list.Text(560, 300, "Loading", 30, bold: true, UiColor.White, width: 160);
        list.Shape(new PixelRect(463, 415, width, 12), Panel, 6);
        list.Text(560, 380, "Just a moment", 20, bold: false, UiColor.White, width: 140);
        return list;
    }

    /// <summary>
    /// Three commands, of which only the time text varies. A new list is built on each call, so
    /// equal frames must be recognised by content and not by reference.
    /// </summary>
    private static UiDrawList Hud(string time, UiTexture image)
    {
        var list = new UiDrawList();
        list.Shape(new PixelRect(555, 64, 170, 78), Panel, 10);
        list.Text(614, 98, time, 30, bold: true, UiColor.White, width: 54);
        list.Texture(new PixelRect(530, 0, 220, 44), image, UiColor.White);
        return list;
    }
}

using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>Draws the engine's user interface and immediate-mode GUI in the window.</summary>
public static class UiRenderer
{
    private static readonly Action<PixelRect> PaintLists = PaintCurrentLists;
    private static UiPainter? _painter;
    private static UiLayerCache? _cache;
    private static UiDrawList? _ui;
    private static UiDrawList? _gui;

    /// <summary>Loads fonts once the window exists and hands the UI a text measurer.</summary>
    public static void Initialize(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _painter?.Dispose();
        var fonts = new UiFonts(game.Log);
        _painter = new UiPainter(fonts, new UiTextureCache());
        _cache?.Dispose();
        _cache = new UiLayerCache();
        game.Ui.TextMeasurer = new RaylibTextMeasurer(fonts);
    }

    /// <summary>Draws the canvases, then the GUI pass, over the 3D frame.</summary>
    public static void Draw(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (_painter is null || _cache is null)
        {
            return;
        }

        // The quads are wound either way; the UI is flat, so nothing needs culling.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Rlgl.DisableBackfaceCulling();
        _ui = game.Ui.BuildDrawList();
        _gui = game.Gui.DrawList;
        var width = game.Input.ScreenWidth;
        var height = game.Input.ScreenHeight;
        if (!_cache.TryDraw(_ui, _gui, width, height, PaintLists))
        {
            PaintCurrentLists(new PixelRect(0, 0, width, height));
        }

        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Rlgl.EnableBackfaceCulling();
    }

    private static void PaintCurrentLists(PixelRect screen)
    {
        _painter!.Paint(_ui!, screen);
        _painter.Paint(_gui!, screen);
    }

    /// <summary>Releases fonts and textures.</summary>
    public static void Shutdown()
    {
        _cache?.Dispose();
        _cache = null;
        _painter?.Dispose();
        _painter = null;
    }
}

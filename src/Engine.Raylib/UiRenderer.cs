using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>Draws the engine's user interface and immediate-mode GUI in the window; the desktop host owns one while its window is open.</summary>
public sealed class UiRenderer : IDisposable
{
    private readonly Action<PixelRect> _paintLists;
    private readonly UiPainter _painter;
    private readonly UiLayerCache _cache = new();
    private UiDrawList? _ui;
    private UiDrawList? _gui;

    /// <summary>Draws with fonts loaded in the open window, and hands the game's UI a text measurer of them.</summary>
    internal UiRenderer(GameInstance game, UiFonts fonts)
    {
        ArgumentNullException.ThrowIfNull(game);
        fonts.LogNotes(game.Log);
        _painter = new UiPainter(fonts, new UiTextureCache());
        _paintLists = PaintCurrentLists;
        game.Ui.TextMeasurer = new RaylibTextMeasurer(fonts);
    }

    /// <summary>Draws the canvases, then the GUI pass, over the 3D frame.</summary>
    public void Draw(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);

        // The quads are wound either way; the UI is flat, so nothing needs culling.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Rlgl.DisableBackfaceCulling();
        _ui = game.Ui.BuildDrawList();
        _gui = game.Gui.DrawList;
        var width = game.Input.ScreenWidth;
        var height = game.Input.ScreenHeight;
        if (!_cache.TryDraw(_ui, _gui, width, height, _paintLists))
        {
            PaintCurrentLists(new PixelRect(0, 0, width, height));
        }

        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Releases fonts and textures.</summary>
    public void Dispose()
    {
        _cache.Dispose();
        _painter.Dispose();
    }

    private void PaintCurrentLists(PixelRect screen)
    {
        _painter.Paint(_ui!, screen);
        _painter.Paint(_gui!, screen);
    }
}

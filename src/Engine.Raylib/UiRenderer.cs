using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>Draws the engine's user interface and immediate-mode GUI in the window; the desktop host owns one while its window is open.</summary>
public sealed class UiRenderer : IDisposable
{
    private readonly Action<int, int> _paintRange;
    private readonly UiPainter _painter;
    private readonly UiLayerCache _cache = new();
    private readonly UiScreenCover _cover = new();
    private UiDrawList? _ui;
    private UiDrawList? _gui;
    private PixelRect _screen;

    /// <summary>Draws with fonts loaded in the open window, and hands the game's UI a text measurer of them.</summary>
    internal UiRenderer(GameInstance game, UiFonts fonts)
    {
        ArgumentNullException.ThrowIfNull(game);
        fonts.LogNotes(game.Log);
        _painter = new UiPainter(fonts, new UiTextureCache());
        _paintRange = PaintRange;
        game.Ui.TextMeasurer = new RaylibTextMeasurer(fonts);
    }

    /// <summary>Where the UI prepared for this frame paints the screen opaque, in screen pixels (origin top-left).</summary>
    public IReadOnlyList<PixelRect> HiddenAreas => _cover.Areas;

    /// <summary>
    /// Builds this frame's canvases and takes the GUI pass's commands, before the 3D frame is drawn, and finds
    /// where they paint the screen opaque; returns true when that is the whole screen, so that a 3D frame
    /// drawn under them would never show.
    /// </summary>
    public bool Prepare(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _ui = game.Ui.BuildDrawList();
        _gui = game.Gui.DrawList;
        _screen = new PixelRect(0, 0, game.Input.ScreenWidth, game.Input.ScreenHeight);
        _cover.Find(_ui, _gui, game.Input.ScreenWidth, game.Input.ScreenHeight);
        return _cover.HidesScreen;
    }

    /// <summary>Draws the canvases, then the GUI pass, as <see cref="Prepare"/> built them, over the 3D frame.</summary>
    public void Draw()
    {
        var ui = _ui ?? throw new InvalidOperationException("The UI is drawn after it is prepared");

        // The quads are wound either way; the UI is flat, so nothing needs culling.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Rlgl.DisableBackfaceCulling();
        var cached = _cache.Draw(ui, _gui!, (int)_screen.Width, (int)_screen.Height, _paintRange);
        PaintRange(cached, ui.Count + _gui!.Count);

        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Releases fonts and textures.</summary>
    public void Dispose()
    {
        _cache.Dispose();
        _painter.Dispose();
    }

    /// <summary>Paints the commands from <paramref name="start"/> to before <paramref name="end"/> of both lists, the canvases' first.</summary>
    private void PaintRange(int start, int end)
    {
        var ui = _ui!;
        if (start < Math.Min(end, ui.Count))
        {
            _painter.Paint(ui, _screen, start, Math.Min(end, ui.Count));
        }

        if (end > Math.Max(start, ui.Count))
        {
            _painter.Paint(_gui!, _screen, Math.Max(0, start - ui.Count), end - ui.Count);
        }
    }
}

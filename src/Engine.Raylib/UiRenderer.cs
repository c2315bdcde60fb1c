using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>Draws the engine's user interface and immediate-mode GUI in the window.</summary>
public static class UiRenderer
{
    private static UiPainter? _painter;

    /// <summary>Loads fonts once the window exists and hands the UI a text measurer.</summary>
    public static void Initialize(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _painter?.Dispose();
        var fonts = new UiFonts(game.Log);
        _painter = new UiPainter(fonts, new UiTextureCache());
        game.Ui.TextMeasurer = new RaylibTextMeasurer(fonts);
    }

    /// <summary>Draws the canvases, then the GUI pass, over the 3D frame.</summary>
    public static void Draw(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (_painter is null)
        {
            return;
        }

        // The quads are wound either way; the UI is flat, so nothing needs culling.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Rlgl.DisableBackfaceCulling();
        var screen = new PixelRect(0, 0, game.Input.ScreenWidth, game.Input.ScreenHeight);
        _painter.Paint(game.Ui.BuildDrawList(), screen);
        _painter.Paint(game.Gui.DrawList, screen);
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Releases fonts and textures.</summary>
    public static void Shutdown()
    {
        _painter?.Dispose();
        _painter = null;
    }
}

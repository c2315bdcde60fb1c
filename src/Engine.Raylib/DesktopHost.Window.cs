using CheckpointDrive.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CheckpointDrive.Engine.Raylib;

public sealed partial class DesktopHost
{
    private const int MinimisedFrameRate = 10;

    // Which monitor the window is on, and its size, take the window system several round trips to the
    // display server (0.2 ms a frame on an idle machine, up to a millisecond on a busy one): looked up twice
    // a second, the size is still fresh by the time the display settings offer the sizes that fit.
    private const int MonitorLookupFrames = 30;
    private int _framesToMonitorLookup;
    private bool? _appliedVSync;
    private int _appliedDisplayRevision = -1;
    private WindowMode _appliedMode;
    private (int Width, int Height) _seenSize;

    /// <inheritdoc />
    public override void ResizeWindow(GameInstance game, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (!RL.IsWindowReady() || _appliedMode != WindowMode.Windowed)
        {
            return;
        }

        // A window system keeps a dragged window within its monitor.
        var monitor = RL.GetCurrentMonitor();
        RL.SetWindowSize(Within(width, 320, RL.GetMonitorWidth(monitor)), Within(height, 200, RL.GetMonitorHeight(monitor)));
    }

    /// <inheritdoc />
    public override void SetWindowFocus(GameInstance game, bool focused)
    {
        ArgumentNullException.ThrowIfNull(game);
        _input.FocusWithheld = !focused;
    }

    // A change of the window's size, by the player or by a resize asked of the host, is logged once.
    private void NoteWindowSize(GameInstance game)
    {
        (int Width, int Height) size = (game.Input.ScreenWidth, game.Input.ScreenHeight);
        if (size == _seenSize)
        {
            return;
        }

        if (_seenSize != default)
        {
            game.Log.Info($"Window: {size.Width}x{size.Height}");
        }

        _seenSize = size;
    }

    private static int Within(int value, int least, int most) => Math.Max(least, most > 0 ? Math.Min(value, most) : value);

    private void ApplyFrameRate(GameInstance game)
    {
        var cap = game.Display.FrameCap ?? game.Time.TargetFrameRate;
        var target = _options.Uncapped || cap <= 0 ? 0 : cap;

        // Nobody sees a minimised window: a few frames a second keep the game alive without the processor's work.
        if (RL.IsWindowMinimized())
        {
            target = MinimisedFrameRate;
        }

        var vsync = target != 0 && _options.VSync && game.Display.VSync;
        if (target == _appliedFrameRate && vsync == _appliedVSync)
        {
            return;
        }

        _appliedFrameRate = target;
        _appliedVSync = vsync;
        RL.SetTargetFPS(target);
        if (vsync)
        {
            RL.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            RL.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    private static void HandleWindowKeys(GameInstance game)
    {
        var alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        if (RL.IsKeyPressed(KeyboardKey.F11) || (alt && RL.IsKeyPressed(KeyboardKey.Enter)))
        {
            game.Display.Mode = game.Display.Mode == WindowMode.Windowed ? WindowMode.Borderless : WindowMode.Windowed;
        }
    }

    /// <summary>Applies a change of the game's display options: window mode and windowed size.</summary>
    private void ApplyDisplay(GameInstance game)
    {
        var display = game.Display;
        if (--_framesToMonitorLookup <= 0)
        {
            _framesToMonitorLookup = MonitorLookupFrames;
            var monitor = RL.GetCurrentMonitor();
            display.MonitorSize = (RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor));
        }

        if (display.Revision == _appliedDisplayRevision)
        {
            return;
        }

        _appliedDisplayRevision = display.Revision;
        if (display.Mode != _appliedMode)
        {
            LeaveMode(_appliedMode);
            EnterMode(display);
            _appliedMode = display.Mode;
        }
        else if (display.Mode != WindowMode.Borderless && (RL.GetScreenWidth() != display.Width || RL.GetScreenHeight() != display.Height))
        {
            RL.SetWindowSize(display.Width, display.Height);
        }
    }

    private static void LeaveMode(WindowMode mode)
    {
        if (mode == WindowMode.Borderless)
        {
            RL.ToggleBorderlessWindowed();
        }
        else if (mode == WindowMode.Fullscreen)
        {
            RL.ToggleFullscreen();
        }
    }

    private static void EnterMode(DisplayOptions display)
    {
        if (display.Mode == WindowMode.Borderless)
        {
            RL.ToggleBorderlessWindowed();
            return;
        }

        RL.SetWindowSize(display.Width, display.Height);
        if (display.Mode == WindowMode.Fullscreen)
        {
            RL.ToggleFullscreen();
        }
    }

    private void WriteScreenshots(GameInstance game)
    {
        if (_screenshots.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            while (_screenshots.TryDequeue(out var path))
            {
                var full = Path.GetFullPath(path);
                var folder = Path.GetDirectoryName(full);
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                if (RL.ExportImage(image, full))
                {
                    game.Log.Info($"Screenshot written to {full}");
                }
                else
                {
                    game.Log.Error($"Could not write the screenshot {full}");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            game.Log.Error($"Could not write a screenshot: {e.Message}");
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}

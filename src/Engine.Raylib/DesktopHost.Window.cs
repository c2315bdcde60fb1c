using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CheckpointDrive.Engine.Raylib;

public sealed partial class DesktopHost
{
    private const int MinimisedFrameRate = 10;

    private void ApplyFrameRate(GameInstance game)
    {
        var target = _options.Uncapped || game.Time.TargetFrameRate <= 0 ? 0 : game.Time.TargetFrameRate;

        // Nobody sees a minimised window: a few frames a second keep the game alive without the processor's work.
        if (RL.IsWindowMinimized())
        {
            target = MinimisedFrameRate;
        }

        if (target == _appliedFrameRate)
        {
            return;
        }

        _appliedFrameRate = target;
        RL.SetTargetFPS(target);
        if (target == 0)
        {
            RL.ClearWindowState(ConfigFlags.VSyncHint);
        }
        else if (_options.VSync)
        {
            RL.SetWindowState(ConfigFlags.VSyncHint);
        }
    }

    private static void HandleWindowKeys()
    {
        var alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        if (RL.IsKeyPressed(KeyboardKey.F11) || (alt && RL.IsKeyPressed(KeyboardKey.Enter)))
        {
            RL.ToggleBorderlessWindowed();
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

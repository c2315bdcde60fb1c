using System.Diagnostics;
using CheckpointDrive.Engine.Hosting;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// Runs a game in a native window: polls input, runs the frame on real time, draws every camera
/// with the scene renderer, then the UI, and writes requested screenshots.
/// </summary>
public sealed partial class DesktopHost : GameHost
{
    private readonly DesktopHostOptions _options;
    private readonly InputPoller _input = new();
    private readonly Queue<string> _screenshots = new();
    private UiRenderer? _uiRenderer;
    private UiFonts? _fonts;
    private int _appliedFrameRate = int.MinValue;

    /// <summary>A host that opens its window when run.</summary>
    public DesktopHost(DesktopHostOptions? options = null) => _options = options ?? new DesktopHostOptions();

    /// <inheritdoc />
    public override bool IsHeadless => false;

    /// <summary>The scene renderer while the window is open.</summary>
    public SceneRenderer? Renderer { get; private set; }

    /// <summary>Frames drawn in the last run.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Draw calls of the last drawn frame.</summary>
    public int DrawCallsLastFrame { get; private set; }

    /// <summary>Real seconds the last run's frames took, for frame-rate reports.</summary>
    public double SecondsRunning { get; private set; }

    /// <summary>Where the run's frames spent their time; reset it after warming up.</summary>
    public FramePhaseTimes PhaseTimes { get; } = new();

    /// <inheritdoc />
    public override void RequestScreenshot(string path) => _screenshots.Enqueue(path);

    /// <inheritdoc />
    /// <remarks>Opens the window and loads the UI's fonts: the next run draws in them.</remarks>
    public override void PrepareWindow()
    {
        if (_fonts is not null)
        {
            return;
        }

        OpenWindow();
        _fonts = new UiFonts();
    }

    /// <inheritdoc />
    public override void CloseUnusedWindow()
    {
        if (_fonts is not null)
        {
            _fonts.Dispose();
            _fonts = null;
            RL.CloseWindow();
        }
    }

    /// <inheritdoc />
    public override void Run(GameInstance game, HostRunOptions options)
    {
        PrepareWindow();
        var audio = RaylibAudio.Attach(game);
        _uiRenderer = new UiRenderer(game, _fonts!);
        _fonts = null;
        Renderer = new SceneRenderer(game);
        game.Rendering.Device = Renderer;
        try
        {
            Loop(game, options);
            if (options.ScreenshotOnExit is { } path)
            {
                _screenshots.Enqueue(path);
                DrawFrame(game);
            }
        }
        finally
        {
            game.Rendering.Device = null;
            _uiRenderer.Dispose();
            _uiRenderer = null;
            Renderer.Dispose();
            Renderer = null;
            audio.Dispose();
            RL.CloseWindow();
        }
    }

    private void Loop(GameInstance game, HostRunOptions options)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        FramesDrawn = 0;
        while (!RL.WindowShouldClose() && !game.QuitRequested && !(FramesDrawn >= options.MaxFrames))
        {
            HandleWindowKeys(game);
            ApplyDisplay(game);
            ApplyFrameRate(game);
            options.BeforeFrame?.Invoke();
            PhaseTimes.BeginFrame();
            _input.Poll(game.Input);
            NoteWindowSize(game);
            var now = clock.Elapsed.TotalSeconds;
            game.RunFrame(now - last);
            last = now;
            _input.ApplyPointer(game.Input);
            RaylibAudio.Update(game);
            PhaseTimes.End(FramePhase.Logic);
            DrawFrame(game);
            PhaseTimes.EndFrame();
            FramesDrawn++;
            if (options.ShouldStop?.Invoke() == true)
            {
                break;
            }
        }

        SecondsRunning = clock.Elapsed.TotalSeconds;
    }

    private void DrawFrame(GameInstance game)
    {
        // Under a UI that covers the whole screen opaque (a full-screen backdrop) the scene's cameras are not
        // drawn: on any GPU that is the whole 3D frame and its mirrors' passes saved. Where it covers a part
        // (a dialog's card), the 3D frame leaves those pixels out.
        var hidden = _uiRenderer!.Prepare(game);
        RL.BeginDrawing();
        Renderer!.BeginFrame();
        Renderer.HiddenByUi = _uiRenderer.HiddenAreas;
        game.Rendering.RenderFrame(screenHidden: hidden);
        Renderer.EndFrame();
        DrawCallsLastFrame = Renderer.DrawCalls;
        PhaseTimes.CountDraws(Renderer.DrawCalls, Renderer.TrianglesDrawn);
        Rlgl.DrawRenderBatchActive();
        EndPhase(FramePhase.Scene);
        _uiRenderer.Draw();
        EndPhase(FramePhase.Ui);
        WriteScreenshots(game);
        RL.EndDrawing();
        PhaseTimes.End(FramePhase.Swap);
    }

    private void EndPhase(FramePhase phase)
    {
        if (_options.SettlePhases)
        {
            GpuQueue.Finish();
        }

        PhaseTimes.End(phase);
    }

    private void OpenWindow()
    {
        // A new window comes up in focus, whatever the last one was left as.
        _input.FocusWithheld = false;
        _seenSize = default;
        _framesToMonitorLookup = 0;
        var flags = ConfigFlags.ResizableWindow;
        if (_options.VSync && !_options.Uncapped)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        if (_options.Hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(flags);
        RL.InitWindow(Math.Max(320, _options.Width), Math.Max(200, _options.Height), _options.Title);
        RL.SetWindowMinSize(320, 200);
        RL.SetExitKey(KeyboardKey.Null);
        if (_options.Fullscreen)
        {
            RL.ToggleBorderlessWindowed();
            _appliedMode = Platform.WindowMode.Borderless;
        }
    }
}

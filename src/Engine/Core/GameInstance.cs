using CheckpointDrive.Engine.Audio;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Engine.Platform;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Engine.Storage;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine;

/// <summary>
/// One running game: its objects, scenes, clocks, routines, physics, input, audio, rendering
/// state, UI, preference store and device log. Hosts create it, feed it input and real time, call
/// <see cref="RunFrame"/> once a frame and draw what it holds. Nothing in the engine is global.
/// </summary>
public sealed partial class GameInstance : IDisposable
{
    private int _nextId;

    /// <summary>Creates a game instance with nothing in it yet.</summary>
    public GameInstance(GameOptions options)
    {
        Options = options;
        Directory.CreateDirectory(options.DataDirectory);
        Log = new DeviceLog { EchoToConsole = options.EchoLog };
        Log.OpenFile(System.IO.Path.Combine(options.DataDirectory, "logs", "device.log"));
        ThreadGuard = new ThreadGuard { Enabled = options.ThreadChecks };
        Time = new GameClock();
        MainThread = new MainThreadQueue(Log);
        Lifecycle = new Lifecycle(Log);
        Routines = new RoutineScheduler(Time, Log);
        Scenes = new SceneDirector(this);
        Templates = new TemplateLibrary(this);
        Random = new Random(options.Seed);
        Settings = new SettingsBag(options.Settings, Log);
        Input = new InputState();
        Preferences = PreferenceStore.Open(System.IO.Path.Combine(options.DataDirectory, "preferences.json"), Log, ThreadGuard);
        Physics = new PhysicsWorld(this);
        Audio = new AudioSystem(Log);
        Rendering = new RenderSettings(Log);
        Ui = new UiSystem(this);
        Gui = new ImmediateGui(this);
        App = new AppServices(Log, Settings);
        Platform = new DesktopPlatformQueries(Settings, Log);
    }

    /// <summary>How the host set the instance up.</summary>
    public GameOptions Options { get; }

    /// <summary>Settings of the platform and the kits.</summary>
    public SettingsBag Settings { get; }

    /// <summary>The device log.</summary>
    public DeviceLog Log { get; }

    /// <summary>The check that game state stays on the main thread.</summary>
    public ThreadGuard ThreadGuard { get; }

    /// <summary>Game and real time.</summary>
    public GameClock Time { get; }

    /// <summary>Work handed to the main thread by other threads.</summary>
    public MainThreadQueue MainThread { get; }

    /// <summary>The component hooks.</summary>
    public Lifecycle Lifecycle { get; }

    /// <summary>The running routines.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>The scenes and their switching.</summary>
    public SceneDirector Scenes { get; }

    /// <summary>Templates created by resource path.</summary>
    public TemplateLibrary Templates { get; }

    /// <summary>The instance's seeded random generator: every random draw goes through it.</summary>
    public Random Random { get; }

    /// <summary>Keys, pointer, axes, gamepads and screen.</summary>
    public InputState Input { get; }

    /// <summary>The persistent preference store.</summary>
    public PreferenceStore Preferences { get; }

    /// <summary>Rigid bodies, colliders, triggers and ray casts.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Sound sources and the listener volume.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Lights, sky, fog, quality levels.</summary>
    public RenderSettings Rendering { get; }

    /// <summary>The retained user interface: canvases and widgets.</summary>
    public UiSystem Ui { get; }

    /// <summary>The immediate-mode GUI pass.</summary>
    public ImmediateGui Gui { get; }

    /// <summary>Opening URLs, quitting, keeping the screen awake.</summary>
    public AppServices App { get; }

    /// <summary>Platform queries: API level, device model, memory, reachability.</summary>
    public IPlatformQueries Platform { get; set; }

    /// <summary>What the player wants of the window and the display; the window host applies it.</summary>
    public Platform.DisplayOptions Display { get; } = new();

    internal int NextId() => Interlocked.Increment(ref _nextId);

    /// <summary>
    /// Raised once when the game ends (a quit, the window closed, a signal), before the store's last write:
    /// kits that write files of their own finish them here.
    /// </summary>
    public event Action? Ending;

    /// <inheritdoc />
    public void Dispose()
    {
        Ending?.Invoke();
        Ending = null;
        Preferences.FlushNow();
        Audio.Dispose();
        Physics.Dispose();
        Log.Dispose();
    }
}

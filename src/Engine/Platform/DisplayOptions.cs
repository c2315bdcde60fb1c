namespace CheckpointDrive.Engine.Platform;

/// <summary>
/// What the player wants of the display: window mode, windowed size, vsync, frame cap and UI scale.
/// The game sets them; the window host applies each change at its next frame (<see cref="Revision"/>
/// tells it one came) and reports the monitor's size.
/// </summary>
public sealed class DisplayOptions
{
    /// <summary>The smallest UI scale.</summary>
    public const float MinUiScale = 0.8f;

    /// <summary>The largest UI scale.</summary>
    public const float MaxUiScale = 1.5f;

    private WindowMode _mode;
    private int _width = 1280;
    private int _height = 720;
    private bool _vsync = true;
    private int? _frameCap;
    private float _uiScale = 1f;

    /// <summary>Goes up by one with every change, so that a host applies only what changed.</summary>
    public int Revision { get; private set; }

    /// <summary>How the window covers the screen.</summary>
    public WindowMode Mode
    {
        get => _mode;
        set => Set(ref _mode, Enum.IsDefined(value) ? value : WindowMode.Windowed);
    }

    /// <summary>The window's width in a window, in pixels (320 or more).</summary>
    public int Width
    {
        get => _width;
        set => Set(ref _width, Math.Max(320, value));
    }

    /// <summary>The window's height in a window, in pixels (200 or more).</summary>
    public int Height
    {
        get => _height;
        set => Set(ref _height, Math.Max(200, value));
    }

    /// <summary>Whether frames wait for the display's refresh.</summary>
    public bool VSync
    {
        get => _vsync;
        set => Set(ref _vsync, value);
    }

    /// <summary>The most frames a second (0 for no limit), or null to keep the game's own target.</summary>
    public int? FrameCap
    {
        get => _frameCap;
        set => Set(ref _frameCap, value is { } cap ? Math.Max(0, cap) : null);
    }

    /// <summary>How much larger than its own layout the UI is drawn, 0.8..1.5.</summary>
    public float UiScale
    {
        get => _uiScale;
        set => Set(ref _uiScale, float.IsFinite(value) ? Math.Clamp(value, MinUiScale, MaxUiScale) : 1f);
    }

    /// <summary>The monitor's size in pixels as the host last saw it; 0 before a window opens.</summary>
    public (int Width, int Height) MonitorSize { get; set; }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Revision++;
        }
    }
}

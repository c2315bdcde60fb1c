namespace CheckpointDrive.Engine;

/// <summary>
/// Game and real time. Game time is real time multiplied by <see cref="TimeScale"/>: 0 holds it,
/// 0.1 slows it tenfold. Game logic reads time only from here, never from a wall clock.
/// </summary>
public sealed class GameClock
{
    private float _timeScale = 1f;

    /// <summary>Longest real frame time taken in one frame, so a stall does not teleport anything.</summary>
    public float MaxFrameTime { get; set; } = 0.1f;

    /// <summary>The fixed physics step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>The global game-time factor (never negative).</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Game seconds this frame took.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds this frame took (capped by <see cref="MaxFrameTime"/>).</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Game seconds since start.</summary>
    public double GameSeconds { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double RealSeconds { get; private set; }

    /// <summary>Game seconds since start, as a float.</summary>
    public float Time => (float)GameSeconds;

    /// <summary>Real seconds since start, as a float.</summary>
    public float RealTime => (float)RealSeconds;

    /// <summary>The number of the current frame (0 before the first).</summary>
    public long FrameCount { get; private set; }

    /// <summary>
    /// Where <see cref="Today"/> comes from: the device's calendar unless a host or test gives its own, so
    /// the game never reads a wall clock itself.
    /// </summary>
    public Func<DateOnly> Calendar { get; set; } = static () => DateOnly.FromDateTime(DateTime.Now);

    /// <summary>The player's date today.</summary>
    public DateOnly Today => Calendar();

    /// <summary>Frames a second the host aims for; 0 or less means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void Advance(double realDelta)
    {
        var real = (float)Math.Clamp(double.IsFinite(realDelta) ? realDelta : 0, 0, MaxFrameTime);
        RealDeltaTime = real;
        DeltaTime = real * _timeScale;
        RealSeconds += real;
        GameSeconds += DeltaTime;
        FrameCount++;
    }
}

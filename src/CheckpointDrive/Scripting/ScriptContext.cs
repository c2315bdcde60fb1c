using CheckpointDrive.Engine.Hosting;

namespace CheckpointDrive.Scripting;

/// <summary>What a running script step can reach: the game, its host, the adapters and the output.</summary>
internal sealed class ScriptContext(GameInstance game, GameHost host, ScriptSeams seams, TextWriter output)
{
    /// <summary>Width and height of the reference resolution that script coordinates are written in.</summary>
    public const float ReferenceWidth = 1280f;

    /// <summary>Height of the reference resolution.</summary>
    public const float ReferenceHeight = 720f;

    /// <summary>The running game.</summary>
    public GameInstance Game { get; } = game;

    /// <summary>The host that runs the frames.</summary>
    public GameHost Host { get; } = host;

    /// <summary>The UI, events and preferences as scripts see them.</summary>
    public ScriptSeams Seams { get; } = seams;

    /// <summary>Where <c>dump</c> writes.</summary>
    public TextWriter Output { get; } = output;

    /// <summary>Why the current step failed.</summary>
    public string? FailureReason { get; private set; }

    /// <summary>Real seconds on the game's clock (the manual clock when headless).</summary>
    public double Now => Game.Time.RealSeconds;

    /// <summary>Records why the step failed and returns <see cref="StepOutcome.Fail"/>.</summary>
    public StepOutcome Fail(string reason)
    {
        FailureReason = reason;
        return StepOutcome.Fail;
    }

    /// <summary>A point in reference pixels (top-left origin) in screen pixels.</summary>
    public System.Numerics.Vector2 ToScreen(float x, float y) => new(
        x * Game.Input.ScreenWidth / ReferenceWidth,
        y * Game.Input.ScreenHeight / ReferenceHeight);

    /// <summary>The object at a path, visible ones first, or null.</summary>
    public SceneObject? Find(string path) => Game.Find(path);

    /// <summary>Whether the object at a path exists and is active in the hierarchy.</summary>
    public bool IsVisible(string path) => Find(path) is { ActiveInHierarchy: true, IsDestroyed: false };
}

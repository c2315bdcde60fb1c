using System.Numerics;
using System.Runtime.CompilerServices;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// What passing a checkpoint says back, besides its chime and pay: the ring flashes, growing and whitening
/// until it goes, and the split (the driving time since the start) shows for two seconds. The driving time
/// is game time since the scene began, which the start panel holds at 0 and the pause slows.
/// </summary>
public sealed partial class CheckpointFeedback : Component
{
    /// <summary>Seconds the split stays on screen.</summary>
    public const float SplitSeconds = 2f;

    /// <summary>Seconds of the ring's flash: the rules hide a passed ring after this long.</summary>
    public const float FlashSeconds = 0.3f;

    private readonly Action<SceneObject?> _reached;
    private CarCollision? _rules;
    private SpriteRenderer? _ring;
    private Vector2 _ringSize;
    private Color _ringTint;
    private float _flashLeft;
    private float _splitLeft;

    /// <summary>Keeps one delegate for the rules' event, so that no checkpoint makes a new one.</summary>
    public CheckpointFeedback() => _reached = OnReached;

    /// <summary>The split's card, shown for <see cref="SplitSeconds"/> after each checkpoint.</summary>
    public SceneObject? SplitPanel;

    /// <summary>The split's minutes and seconds ("1:07").</summary>
    public UiText? SplitText;

    /// <summary>The split's tenths (".4").</summary>
    public UiText? SplitTenths;

    /// <summary>The gap to the stage's best run at the same checkpoint ("-1.2" ahead, "+0.8" behind); hidden with no best run.</summary>
    public UiText? SplitGap;

    /// <summary>Colour of a gap ahead of the best run.</summary>
    public UiColor AheadColor = UiColor.FromHex(0x4CD37A);

    /// <summary>Colour of a gap behind the best run.</summary>
    public UiColor BehindColor = UiColor.FromHex(0xF05A4A);

    /// <summary>Colour of a gap that rounds to nothing: level with the best run.</summary>
    public UiColor EvenColor = UiColor.FromHex(0xF3F5F8);

    /// <summary>Whether the run's own timing gives the splits (<see cref="ShowRunSplit"/>); otherwise the time driven here does.</summary>
    public bool SplitsFromRun;

    /// <summary>Game seconds driven since the scene began.</summary>
    public float Driven { get; private set; }

    /// <summary>Shows a split of the run's own timing: seconds since START and the gap to the best run there, if any.</summary>
    public void ShowRunSplit(double seconds, double? gapToBest)
    {
        var (clock, tenths) = Split((float)seconds);
        SplitText?.Text = clock;
        SplitTenths?.Text = tenths;
        if (SplitGap is null)
        {
            return;
        }

        SplitGap.Object.SetActive(gapToBest is not null);
        if (gapToBest is { } gap)
        {
            SplitGap.Text = GapText(gap);
            SplitGap.Color = Math.Abs(gap) < 0.05 ? EvenColor : gap < 0 ? AheadColor : BehindColor;
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        SplitPanel?.SetActive(false);
        SplitGap?.Object.SetActive(false);

        // The split texts (a quarter of a megabyte of them) are made as the stage opens, not in the frame of
        // its first checkpoint.
        RuntimeHelpers.RunClassConstructor(typeof(CheckpointFeedback).TypeHandle);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var dt = Game.Time.DeltaTime;
        Driven += dt;
        Follow();
        Flash(dt);
        if (_splitLeft > 0f)
        {
            _splitLeft -= dt;
            if (_splitLeft <= 0f)
            {
                SplitPanel?.SetActive(false);
            }
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => Unfollow();

    private void Follow()
    {
        if (_rules is { IsDestroyed: false } rules && rules.Object.ActiveInHierarchy)
        {
            return;
        }

        Unfollow();
        _rules = CarCollision.OfDrivenVehicle(Game);
        if (_rules is not null)
        {
            _rules.CheckpointReached += _reached;
        }
    }

    private void Unfollow()
    {
        if (_rules is not null)
        {
            _rules.CheckpointReached -= _reached;
            _rules = null;
        }
    }

    private void OnReached(SceneObject? marker)
    {
        if (!SplitsFromRun)
        {
            var (clock, tenths) = Split(Driven);
            SplitText?.Text = clock;
            SplitTenths?.Text = tenths;
        }

        SplitPanel?.SetActive(true);
        _splitLeft = SplitSeconds;
        EndFlash();
        _ring = marker?.GetComponent<SpriteRenderer>();
        if (_ring is not null)
        {
            _ringSize = _ring.Size;
            _ringTint = _ring.Tint;
            _flashLeft = FlashSeconds;
        }
    }

    private void Flash(float dt)
    {
        if (_ring is null)
        {
            return;
        }

        _flashLeft -= dt;
        if (_flashLeft <= 0f)
        {
            EndFlash();
            return;
        }

        var t = 1f - (_flashLeft / FlashSeconds);
        _ring.Size = _ringSize * (1f + (0.5f * t));
        _ring.Tint = Color.Lerp(_ringTint, Color.White, MathF.Min(1f, t * 2f)) with { A = _ringTint.A * (1f - (0.6f * t)) };
    }

    // The ring goes back to its own look, hidden by then, so that nothing of the flash stays on a marker.
    private void EndFlash()
    {
        if (_ring is not null)
        {
            _ring.Size = _ringSize;
            _ring.Tint = _ringTint;
            _ring = null;
        }
    }
}

using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Kits.UiAnimation;

/// <summary>
/// One fade, scale or slide of a UI object over a chosen duration, eased out. Played forwards it
/// brings the object in from its hidden look to its resting pose; played backwards it takes it out.
/// It keeps its own progress, so <see cref="Restart"/> plays it again from the beginning.
/// </summary>
public sealed class UiTween
{
    private float _duration = 0.25f;

    /// <summary>What the tween changes.</summary>
    public UiTweenKind Kind { get; set; } = UiTweenKind.Fade;

    /// <summary>Seconds the tween takes; 0 jumps to the end on the first step.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>Size factor of the hidden look, for <see cref="UiTweenKind.Scale"/>.</summary>
    public float HiddenScale { get; set; } = 0.85f;

    /// <summary>Offset of the hidden look in reference pixels (y down), for <see cref="UiTweenKind.Slide"/>.</summary>
    public Vector2 HiddenOffset { get; set; } = new(0, 60);

    /// <summary>Seconds played since the last restart.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Whether the tween has reached its end.</summary>
    public bool IsFinished => Elapsed >= _duration;

    /// <summary>Progress 0..1, before easing.</summary>
    public float Progress => _duration <= 0f ? 1f : Math.Clamp(Elapsed / _duration, 0f, 1f);

    /// <summary>A fade of the given duration.</summary>
    public static UiTween Fade(float seconds) => new() { Kind = UiTweenKind.Fade, Duration = seconds };

    /// <summary>A scale (with fade) of the given duration.</summary>
    public static UiTween Scale(float seconds, float hiddenScale = 0.85f) =>
        new() { Kind = UiTweenKind.Scale, Duration = seconds, HiddenScale = hiddenScale };

    /// <summary>A slide (with fade) of the given duration from an offset.</summary>
    public static UiTween Slide(float seconds, Vector2 hiddenOffset) =>
        new() { Kind = UiTweenKind.Slide, Duration = seconds, HiddenOffset = hiddenOffset };

    /// <summary>Plays the tween again from its beginning.</summary>
    public void Restart() => Elapsed = 0f;

    /// <summary>Moves the tween on; true once it has reached its end.</summary>
    public bool Advance(float seconds)
    {
        if (float.IsFinite(seconds) && seconds > 0f)
        {
            Elapsed = Math.Min(_duration, Elapsed + seconds);
        }

        return IsFinished;
    }

    /// <summary>Sets the object's look for the current progress: forwards shows it, backwards hides it.</summary>
    public void Apply(UiRect rect, UiPose pose, bool backwards)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var eased = EaseOut(Progress);
        var shown = backwards ? 1f - eased : eased;
        rect.Alpha = pose.Alpha * shown;
        rect.Transform.LocalScale = Kind == UiTweenKind.Scale
            ? pose.Scale * (HiddenScale + ((1f - HiddenScale) * shown))
            : pose.Scale;
        rect.AnchoredPosition = Kind == UiTweenKind.Slide
            ? pose.Position + (HiddenOffset * (1f - shown))
            : pose.Position;
    }

    private static float EaseOut(float t)
    {
        var inverse = 1f - t;
        return 1f - (inverse * inverse * inverse);
    }
}

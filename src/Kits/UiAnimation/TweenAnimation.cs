using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Kits.UiAnimation;

/// <summary>
/// A tween that plays on its own UI object: once each time the object is shown, or over and over
/// (there and back) when <see cref="Loop"/> is set. <see cref="Restart"/> plays it from the beginning.
/// </summary>
public sealed class TweenAnimation : Component, IRestartableAnimation
{
    private UiPose _pose;
    private bool _poseTaken;
    private bool _backwards;

    /// <summary>The tween played.</summary>
    public UiTween Tween { get; set; } = UiTween.Scale(0.4f);

    /// <summary>Whether it plays back and forth without end.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether it follows game time instead of real time.</summary>
    public bool UseGameTime { get; set; }

    /// <summary>Whether it has played to its end (never while looping).</summary>
    public bool IsFinished => !Loop && !_backwards && Tween.IsFinished;

    /// <summary>Plays the tween again from its beginning.</summary>
    public void Restart()
    {
        if (GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        if (!_poseTaken)
        {
            _pose = UiPose.Of(rect);
            _poseTaken = true;
        }

        _backwards = false;
        Tween.Restart();
        Tween.Apply(rect, _pose, backwards: false);
    }

    /// <inheritdoc />
    protected override void OnEnabled() => Restart();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!_poseTaken || (Tween.IsFinished && !Loop) || GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        var done = Tween.Advance(UseGameTime ? Game.Time.DeltaTime : Game.Time.RealDeltaTime);
        Tween.Apply(rect, _pose, _backwards);
        if (done && Loop)
        {
            _backwards = !_backwards;
            Tween.Restart();
        }
    }
}

using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Kits.UiAnimation;

/// <summary>
/// Plays an intro tween when its UI object comes in and an outro tween when it goes out, on the
/// object's <see cref="UiRect"/>. The outro reports its end through a callback. While
/// <see cref="Paused"/> is set nothing moves. It runs on real time unless told otherwise, so menus
/// animate even while game time is held.
/// </summary>
public sealed class UiAnimator : Component
{
    private UiTween? _playing;
    private bool _backwards;
    private Action? _onOutroFinished;
    private UiPose _pose;
    private bool _poseTaken;

    /// <summary>The tween played when the object comes in; null shows it at once.</summary>
    public UiTween? Intro { get; set; } = UiTween.Scale(0.22f);

    /// <summary>The tween played when the object goes out; null ends the outro at once.</summary>
    public UiTween? Outro { get; set; } = UiTween.Fade(0.15f);

    /// <summary>Whether the animations stand still.</summary>
    public bool Paused { get; set; }

    /// <summary>Whether the animations follow game time (held by a time scale of 0) instead of real time.</summary>
    public bool UseGameTime { get; set; }

    /// <summary>Whether the intro plays by itself each time the object is shown.</summary>
    public bool PlayIntroOnEnable { get; set; }

    /// <summary>Whether an intro or outro is under way.</summary>
    public bool IsAnimating => _playing is not null;

    /// <summary>Whether the outro is under way.</summary>
    public bool IsPlayingOutro => _playing is not null && _backwards;

    /// <summary>Plays the intro from its beginning.</summary>
    public void PlayIntro()
    {
        _onOutroFinished = null;
        Play(Intro, backwards: false);
    }

    /// <summary>Plays the outro from its beginning and calls <paramref name="onFinished"/> when it has ended.</summary>
    public void PlayOutro(Action? onFinished = null)
    {
        _onOutroFinished = onFinished;
        Play(Outro, backwards: true);
        if (Outro is null || !Object.ActiveInHierarchy)
        {
            Finish();
        }
    }

    /// <summary>Stops any animation and puts the object back in its resting pose.</summary>
    public void ResetPose()
    {
        _playing = null;
        _onOutroFinished = null;
        if (_poseTaken && GetComponent<UiRect>() is { } rect)
        {
            _pose.ApplyTo(rect);
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (PlayIntroOnEnable)
        {
            PlayIntro();
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_playing is null || Paused)
        {
            return;
        }

        var delta = UseGameTime ? Game.Time.DeltaTime : Game.Time.RealDeltaTime;
        var done = _playing.Advance(delta);
        ApplyCurrent();
        if (done)
        {
            Finish();
        }
    }

    private void Play(UiTween? tween, bool backwards)
    {
        var rect = GetComponent<UiRect>();
        if (rect is null)
        {
            _playing = null;
            return;
        }

        if (!_poseTaken)
        {
            _pose = UiPose.Of(rect);
            _poseTaken = true;
        }

        _backwards = backwards;
        _playing = tween;
        if (tween is null)
        {
            _pose.ApplyTo(rect);
            return;
        }

        tween.Restart();
        tween.Apply(rect, _pose, backwards);
    }

    private void ApplyCurrent()
    {
        if (_playing is not null && GetComponent<UiRect>() is { } rect)
        {
            _playing.Apply(rect, _pose, _backwards);
        }
    }

    private void Finish()
    {
        var wasOutro = _backwards;
        var callback = _onOutroFinished;
        _playing = null;
        _onOutroFinished = null;
        if (wasOutro)
        {
            callback?.Invoke();
        }
    }
}

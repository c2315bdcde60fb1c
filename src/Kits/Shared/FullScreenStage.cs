using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Kits.Shared;

/// <summary>
/// The one full-screen ad slot of a kit. While an ad is up it checks the real clock once a frame
/// through the game's main-thread queue, so the reward and the auto-close happen without a
/// presenter; the presenter only draws <see cref="View"/> and forwards close and skip presses, which
/// it reads through <see cref="Layer"/>: the ad is a modal layer over everything while it is up. An ad
/// of another kit already on the screen refuses the show.
/// </summary>
internal sealed class FullScreenStage
{
    private readonly object _gate = new();
    private readonly GameInstance _game;
    private readonly string _kit;
    private readonly FullScreenSlot _slot;
    private readonly AdSimulation _simulation;
    private readonly Action _tick;
    private readonly Action _syncLayer;
    private readonly Action<FullScreenSession> _onRewardEarned;
    private readonly Action<FullScreenSession, FullScreenEnd> _onEnded;
    private FullScreenSession? _current;
    private bool _ticking;

    public FullScreenStage(
        GameInstance game,
        string kit,
        AdSimulation simulation,
        Action<FullScreenSession> onRewardEarned,
        Action<FullScreenSession, FullScreenEnd> onEnded)
    {
        _game = game;
        _kit = kit;
        _slot = FullScreenSlot.For(game);
        Layer = new ModalLayer(kit + " full-screen ad", null, ModalLayer.AboveAllCanvases);
        _simulation = simulation;
        _onRewardEarned = onRewardEarned;
        _onEnded = onEnded;
        _tick = Tick;
        _syncLayer = SyncLayer;
    }

    private double Now => _game.Time.RealSeconds;

    /// <summary>The modal layer the ad on show holds up: the presenter reads the player's presses through it.</summary>
    public ModalLayer Layer { get; }

    public bool IsShowing
    {
        get
        {
            lock (_gate)
            {
                return _current is not null;
            }
        }
    }

    /// <summary>The owner of the ad on show, or null.</summary>
    public object? CurrentOwner
    {
        get
        {
            lock (_gate)
            {
                return _current?.Owner;
            }
        }
    }

    public FullScreenView? View()
    {
        lock (_gate)
        {
            return _current?.View(Now);
        }
    }

    /// <summary>Puts an ad on the screen; false when one is already up.</summary>
    public bool TryBegin(object owner, FullScreenKind kind, HouseCreative creative, bool isTest, bool breaksOff)
    {
        var seconds = kind == FullScreenKind.Rewarded ? _simulation.RewardedSeconds : _simulation.InterstitialSeconds;
        lock (_gate)
        {
            if (_current is not null)
            {
                return false;
            }

            if (!_slot.TryTake(_kit, out var holder))
            {
                _game.Log.Warning($"{_kit}: full-screen ad refused, a {holder} ad is already on the screen");
                return false;
            }

            _current = new FullScreenSession(owner, kind, creative, isTest, Now, seconds, breaksOff);
        }

        RequestLayerSync();

        // Finish a zero-length countdown at once, then keep checking each frame.
        if (Evaluate())
        {
            ScheduleTick();
        }

        return true;
    }

    /// <summary>The player pressed close: works once the countdown or video has run out.</summary>
    public bool Close() => End(s => s.IsFinished, FullScreenEnd.Closed);

    /// <summary>The player pressed skip: ends a rewarded video that is still playing, without reward.</summary>
    public bool Skip() => End(s => s.Kind == FullScreenKind.Rewarded && !s.IsFinished, FullScreenEnd.Skipped);

    /// <summary>Removes whatever ad this owner has on the screen, as if it broke off.</summary>
    public void Abort(object owner) => End(s => s.Owner == owner, FullScreenEnd.BrokeOff);

    // Ends the ad only if it is still the one on show; no delegate, as this runs every frame.
    private void EndSession(FullScreenSession expected, FullScreenEnd how)
    {
        lock (_gate)
        {
            if (_current != expected)
            {
                return;
            }

            _current = null;
        }

        TakeDown();
        _onEnded(expected, how);
    }

    private bool End(Func<FullScreenSession, bool> allowed, FullScreenEnd how)
    {
        FullScreenSession? ended;
        lock (_gate)
        {
            ended = _current;
            if (ended is null || !allowed(ended))
            {
                return false;
            }

            _current = null;
        }

        TakeDown();
        _onEnded(ended, how);
        return true;
    }

    private void TakeDown()
    {
        _slot.Release(_kit);
        RequestLayerSync();
    }

    // The modal stack is the main thread's: a show or close called elsewhere reaches it at the next frame,
    // and whatever order those arrive in, the layer follows whether an ad is up when it does.
    private void RequestLayerSync()
    {
        if (_game.ThreadGuard.IsMainThread)
        {
            SyncLayer();
        }
        else
        {
            _game.MainThread.Post(_syncLayer);
        }
    }

    private void SyncLayer()
    {
        if (IsShowing)
        {
            _game.Ui.Modals.Push(Layer);
        }
        else
        {
            _game.Ui.Modals.Pop(Layer);
        }
    }

    private void Tick()
    {
        lock (_gate)
        {
            _ticking = false;
        }

        if (Evaluate())
        {
            ScheduleTick();
        }
    }

    /// <summary>Applies what the clock says to the ad on show; false when none is left up.</summary>
    private bool Evaluate()
    {
        FullScreenSession? session;
        lock (_gate)
        {
            session = _current;
        }

        if (session is null)
        {
            return false;
        }

        var now = Now;
        if (session.ShouldBreakOff(now))
        {
            EndSession(session, FullScreenEnd.BrokeOff);
            return false;
        }

        if (session.FinishIfDue(now) && session.RewardEarned)
        {
            _onRewardEarned(session);
        }

        var auto = _simulation.AutoCloseSeconds;
        if (auto > 0 && session.IsFinished && now - session.FinishedAt >= auto)
        {
            EndSession(session, FullScreenEnd.Closed);
            return false;
        }

        return true;
    }

    private void ScheduleTick()
    {
        lock (_gate)
        {
            if (_ticking || _current is null)
            {
                return;
            }

            _ticking = true;
        }

        _game.MainThread.Post(_tick);
    }
}

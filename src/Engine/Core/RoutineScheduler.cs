using System.Collections;

namespace CheckpointDrive.Engine;

/// <summary>Steps every running routine once a frame, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _running = [];
    private readonly Stack<Routine> _idleDelays = new();
    private readonly GameClock _clock;
    private readonly DeviceLog _log;
    private bool _stepping;

    // Delayed calls overlap a few at a time (a checkpoint's next marker while a splash plays out); with this
    // many in stock, the first ones of a drive allocate nothing either.
    private const int StockedDelayedCalls = 8;

    internal RoutineScheduler(GameClock clock, DeviceLog log)
    {
        _clock = clock;
        _log = log;
        for (var i = 0; i < StockedDelayedCalls; i++)
        {
            _idleDelays.Push(Routine.StockedDelayedCall());
        }
    }

    /// <summary>Routines still running.</summary>
    public int Count => _running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body) { StartFrame = _clock.FrameCount };
        Launch(routine);
        return routine;
    }

    /// <summary>
    /// Runs an action once a wait of game time has passed, as a routine that yields the wait and then calls
    /// it would, in the same order among the routines. Finished delayed calls are kept and reused, so a
    /// steady stream of them allocates nothing.
    /// </summary>
    internal void StartDelayed(Component owner, WaitSeconds wait, Action action)
    {
        ArgumentNullException.ThrowIfNull(wait);
        ArgumentNullException.ThrowIfNull(action);
        var routine = _idleDelays.Count > 0 ? _idleDelays.Pop() : Routine.StockedDelayedCall();
        routine.Delay!.Arm(wait, action);
        routine.Restart(owner, _clock.FrameCount);
        if (!Launch(routine))
        {
            Retire(routine);
        }
    }

    /// <summary>Runs a new routine up to its first wait; false when it did not start or has already finished.</summary>
    private bool Launch(Routine routine)
    {
        var owner = routine.Owner;
        if (!owner.Object.ActiveInHierarchy || owner.IsDestroyed)
        {
            _log.Warning($"Routine not started: {owner.Object.Path} is inactive");
            routine.Stop();
            return false;
        }

        if (!Resume(routine))
        {
            return false;
        }

        _running.Add(routine);
        return true;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _running)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    internal void StopAllOf(SceneObject owner)
    {
        foreach (var r in _running)
        {
            if (r.Owner.Object == owner)
            {
                r.Stop();
            }
        }
    }

    internal void Step()
    {
        _stepping = true;
        try
        {
            var count = _running.Count;
            for (var i = 0; i < count; i++)
            {
                var routine = _running[i];
                if (!routine.IsDone && routine.StartFrame != _clock.FrameCount && IsReady(routine))
                {
                    Resume(routine);
                }
            }
        }
        finally
        {
            _stepping = false;
        }

        RemoveFinished();
    }

    /// <summary>
    /// Lets go of the routines an unloading scene stopped, now rather than at the next step, so that the
    /// load's compacting collection can free their owners and all they reach. A load from inside a routine
    /// leaves them to the end of the step, as the list is being walked.
    /// </summary>
    internal void ForgetStopped()
    {
        if (!_stepping)
        {
            RemoveFinished();
        }
    }

    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var routine = _running[i];
            if (routine.IsDone)
            {
                Retire(routine);
            }
            else
            {
                _running[kept++] = routine;
            }
        }

        _running.RemoveRange(kept, _running.Count - kept);
    }

    private void Retire(Routine routine)
    {
        if (routine.Delay is not null)
        {
            // Kept in stock, it must not keep what it last ran for (a stopped call still holds its action).
            routine.Release();
            _idleDelays.Push(routine);
        }
    }

    private bool IsReady(Routine routine)
    {
        if (routine.Owner.IsDestroyed || !routine.Owner.Object.ActiveInHierarchy)
        {
            routine.Stop();
            return false;
        }

        return routine.Waiting switch
        {
            null => true,
            WaitSeconds => _clock.GameSeconds >= routine.WaitUntilSeconds,
            WaitRealSeconds => _clock.RealSeconds >= routine.WaitUntilSeconds,
            WaitUntil until => until.Condition(),
            Routine other => other.IsDone,
            _ => true,
        };
    }

    private bool Resume(Routine routine)
    {
        bool running;
        try
        {
            running = routine.Advance();
        }
        catch (Exception e) when (e is not ThreadAffinityException)
        {
            _log.Error($"Routine of {routine.Owner.GetType().Name} on {routine.Owner.Object.Path} failed: {e}");
            routine.Stop();
            return false;
        }

        switch (routine.Waiting)
        {
            case WaitSeconds s:
                routine.WaitUntilSeconds = _clock.GameSeconds + s.Seconds;
                break;
            case WaitRealSeconds s:
                routine.WaitUntilSeconds = _clock.RealSeconds + s.Seconds;
                break;
        }

        return running;
    }
}

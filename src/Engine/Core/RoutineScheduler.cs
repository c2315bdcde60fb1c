using System.Collections;

namespace CheckpointDrive.Engine;

/// <summary>Steps every running routine once a frame, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _running = [];
    private readonly GameClock _clock;
    private readonly DeviceLog _log;

    internal RoutineScheduler(GameClock clock, DeviceLog log)
    {
        _clock = clock;
        _log = log;
    }

    /// <summary>Routines still running.</summary>
    public int Count => _running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body) { StartFrame = _clock.FrameCount };
        if (!owner.Object.ActiveInHierarchy || owner.IsDestroyed)
        {
            _log.Warning($"Routine not started: {owner.Object.Path} is inactive");
            routine.Stop();
            return routine;
        }

        if (Resume(routine))
        {
            _running.Add(routine);
        }

        return routine;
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
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (!routine.IsDone && routine.StartFrame != _clock.FrameCount && IsReady(routine))
            {
                Resume(routine);
            }
        }

        _running.RemoveAll(static r => r.IsDone);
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

/*
 * Runs the start, update, late-update and GUI hooks by walking lists that Register and Activate
 * fill. RunStarts sets the Started flag that the other passes require, so a component gets no
 * update or GUI call before its start. A hook that throws is logged and the pass goes on, but a
 * ThreadAffinityException escapes to the caller.
 */
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine;

public sealed partial class Lifecycle
{
    internal void RunStarts()
    {
        // Count is read afresh each turn: with two waiting, a third enabled by a start hook is
        // reached at index 2.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.Started || !c.IsActiveAndEnabled)
            {
                continue;
            }

            // Set before the call, so a start that throws is not retried.
            c.Started = true;
            try
            {
                c.OnStart();
            }
            catch (Exception e) when (e is not ThreadAffinityException)
            {
                _log.Error($"{c.GetType().Name} on {c.Object.Path} failed at start: {e}");
            }
        }

        // Components disabled before their start stay queued.
        _pendingStart.RemoveAll(static c => c.Started || c.IsDestroyed);
    }

    internal void RunUpdates() => RunEach(_updates, late: false);

    internal void RunLateUpdates() => RunEach(_lateUpdates, late: true);

    internal void RunGui(ImmediateGui gui)
    {
        var count = _guis.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _guis[i];
            if (!c.Started || !c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                c.OnGui(gui);
            }
            catch (Exception e) when (e is not ThreadAffinityException)
            {
                _log.Error($"{c.GetType().Name} on {c.Object.Path} failed in the GUI pass: {e}");
            }
        }
    }

    /// <summary>
    /// Call it outside the passes below, whose fixed counts a removal would overrun.
    /// </summary>
    internal void Forget(Component c)
    {
        Version++;
        _all.Remove(c);
        _updates.Remove(c);
        _lateUpdates.Remove(c);
        _guis.Remove(c);
        _beforeRenders.Remove(c);
        _pendingStart.Remove(c);
        _heldActivations.Remove(c);
    }

    private void RunEach(List<Component> list, bool late)
    {
        // Components added by a hook lie beyond this count and wait for a later pass.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.Started || !c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                if (late)
                {
                    c.OnLateUpdate();
                }
                else
                {
                    c.OnUpdate();
                }
            }
            catch (Exception e) when (e is not ThreadAffinityException)
            {
                _log.Error($"{c.GetType().Name} on {c.Object.Path} failed in its update: {e}");
            }
        }
    }
}

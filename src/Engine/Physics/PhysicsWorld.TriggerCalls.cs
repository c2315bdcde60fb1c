/*
 * Turns the overlaps UpdateTriggers left sorted in _pairs into component calls, so Step runs it
 * straight after that search. For each pair the trigger's side is told first, and on each side the
 * collider's own object comes before its rigid body's.
 */
namespace CheckpointDrive.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Calls enter (first step of an overlap) and stay (every step of it) on both objects of each
    /// pair, and on the rigid body objects above them when the colliders sit on children.
    /// </summary>
    private void ReportTriggers()
    {
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            var trigger = pair.Trigger;
            var other = pair.Other;
            Deliver(trigger.Object, trigger, other, pair.Entered);
            // Without the object comparison, a collider sitting on its body's own object would be
            // told twice.
            if (trigger.Owner is { } triggerBody && triggerBody.Object != trigger.Object)
            {
                Deliver(triggerBody.Object, trigger, other, pair.Entered);
            }

            Deliver(other.Object, other, trigger, pair.Entered);
            if (other.Owner is { } otherBody && otherBody.Object != other.Object)
            {
                Deliver(otherBody.Object, other, trigger, pair.Entered);
            }
        }

        _pairs.Clear();
    }

    private void Deliver(SceneObject target, Collider mine, Collider other, bool entered)
    {
        var components = target.ComponentList;
        var count = components.Count;
        // The count taken beforehand leaves out components appended by a handler; the live count
        // guards against a list that shrank.
        for (var i = 0; i < count && i < components.Count; i++)
        {
            // Checked before each component, since an earlier handler may have switched either
            // collider off.
            if (!mine.IsActiveAndEnabled || !other.IsActiveAndEnabled)
            {
                return;
            }

            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            // A throwing enter call skips that component's stay call, but the remaining components
            // are still told.
            try
            {
                if (entered)
                {
                    component.OnTriggerEntered(other);
                }

                if (component.IsActiveAndEnabled)
                {
                    component.OnTriggerStaying(other);
                }
            }
            catch (Exception e) when (e is not ThreadAffinityException)
            {
                _game.Log.Error($"{component.GetType().Name} on {target.Path} failed in a trigger call: {e}");
            }
        }
    }
}

using Jitter2.Collision;

namespace CheckpointDrive.Engine.Physics;

/// <summary>
/// Decides which shape pairs the solver may collide: never a trigger volume, and only layers that
/// the collision matrix lets meet.
/// </summary>
internal sealed class ContactGate(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = world.OwnerOf(proxyA);
        var b = world.OwnerOf(proxyB);
        if (a is null || b is null)
        {
            return false;
        }

        return !a.IsTrigger && !b.IsTrigger && world.LayersMeet(a, b);
    }
}

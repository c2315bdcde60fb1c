using System.Buffers;

namespace CheckpointDrive.Engine;

public sealed partial class SceneObject
{
    internal List<Component> ComponentList => _components;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    private void Attach(Component component)
    {
        Game.ThreadGuard.Check("SceneObject", Name);
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object {Path}");
        }

        _components.Add(component);
        component.Bind(this);
        Game.Lifecycle.Register(component);
        if (ActiveInHierarchy)
        {
            Game.Lifecycle.Activate(component);
        }
    }

    private void RefreshActiveInHierarchy()
    {
        var now = _activeSelf && (Parent?.ActiveInHierarchy ?? true) && !IsDestroyed;
        if (now == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = now;
        // The callbacks may add or remove components and children: walk copies, in pooled arrays so that
        // switching objects on and off while driving allocates nothing.
        var components = Snapshot(_components, out var componentCount);
        for (var i = 0; i < componentCount; i++)
        {
            if (now)
            {
                Game.Lifecycle.Activate(components[i]);
            }
            else
            {
                Game.Lifecycle.Deactivate(components[i]);
            }
        }

        Release(components, componentCount);
        var children = Snapshot(Transform.Children, out var childCount);
        for (var i = 0; i < childCount; i++)
        {
            children[i].Object.RefreshActiveInHierarchy();
        }

        Release(children, childCount);
    }

    private static T[] Snapshot<T>(IReadOnlyList<T> list, out int count)
    {
        count = list.Count;
        var copy = ArrayPool<T>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
        {
            copy[i] = list[i];
        }

        return copy;
    }

    private static void Release<T>(T[] copy, int count)
    {
        Array.Clear(copy, 0, count);
        ArrayPool<T>.Shared.Return(copy);
    }

    internal void MarkDestroyedForTeardown()
    {
        IsDestroyed = true;
        RefreshActiveInHierarchy();
    }
}

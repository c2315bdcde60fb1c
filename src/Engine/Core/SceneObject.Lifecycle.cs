namespace CheckpointDrive.Engine;

public sealed partial class SceneObject
{
    internal List<Component> ComponentList => _components;

    /// <summary>How many of the components are read by the UI's layout.</summary>
    internal int LayoutComponents { get; private set; }

    internal void RemoveComponent(Component component)
    {
        if (_components.Remove(component) && component.AffectsLayout)
        {
            LayoutComponents--;
            Game.Ui.InvalidateLayout();
        }
    }

    /// <summary>Whether the UI lays this object out: it or an object above it has a component the layout reads.</summary>
    internal bool IsLaidOut()
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            if (o.LayoutComponents > 0)
            {
                return true;
            }
        }

        return false;
    }

    private void Attach(Component component)
    {
        Game.ThreadGuard.Check("SceneObject", Name);
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object {Path}");
        }

        _components.Add(component);
        if (component.AffectsLayout)
        {
            LayoutComponents++;
            Game.Ui.InvalidateLayout();
        }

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
        Game.Lifecycle.Touch();
        if (IsLaidOut())
        {
            Game.Ui.InvalidateLayout();
        }

        // The callbacks may add or remove components and children: walk copies, in arrays the game keeps for
        // it, so that switching objects on and off while driving allocates nothing.
        var components = Snapshot(Game.ComponentWalks, _components, out var componentCount);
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

        Game.ComponentWalks.Return(components, componentCount);
        var children = Snapshot(Game.ChildWalks, Transform.Children, out var childCount);
        for (var i = 0; i < childCount; i++)
        {
            children[i].Object.RefreshActiveInHierarchy();
        }

        Game.ChildWalks.Return(children, childCount);
    }

    private static T[] Snapshot<T>(WalkBuffers<T> buffers, IReadOnlyList<T> list, out int count)
    {
        count = list.Count;
        var copy = buffers.Rent(count);
        for (var i = 0; i < count; i++)
        {
            copy[i] = list[i];
        }

        return copy;
    }

    internal void MarkDestroyedForTeardown()
    {
        IsDestroyed = true;
        RefreshActiveInHierarchy();
    }
}

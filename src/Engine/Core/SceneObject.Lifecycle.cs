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
        foreach (var c in _components.ToArray())
        {
            if (now)
            {
                Game.Lifecycle.Activate(c);
            }
            else
            {
                Game.Lifecycle.Deactivate(c);
            }
        }

        foreach (var child in Transform.Children.ToArray())
        {
            child.Object.RefreshActiveInHierarchy();
        }
    }

    internal void MarkDestroyedForTeardown()
    {
        IsDestroyed = true;
        RefreshActiveInHierarchy();
    }
}

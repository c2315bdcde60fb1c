namespace CheckpointDrive.Engine;

/// <summary>
/// Calls the component hooks in creation order. While a scene or template is being built, creation
/// and enabling are held back and run together once the build is complete, so that every component
/// sees its fields set and its neighbours present when it is created.
/// </summary>
public sealed partial class Lifecycle
{
    private readonly List<Component> _all = [];
    private readonly List<Component> _updates = [];
    private readonly List<Component> _lateUpdates = [];
    private readonly List<Component> _guis = [];
    private readonly List<Component> _beforeRenders = [];
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _heldActivations = [];
    private readonly DeviceLog _log;
    private int _holdDepth;

    internal Lifecycle(DeviceLog log) => _log = log;

    /// <summary>Every live component, in creation order.</summary>
    public IReadOnlyList<Component> All => _all;

    /// <summary>
    /// Changes whenever a component is added, destroyed or forgotten, or an object turns active or inactive:
    /// an answer worked out by walking <see cref="All"/> for live, active components holds while it stays the same.
    /// </summary>
    public int Version { get; private set; }

    internal void Touch() => Version++;

    internal IReadOnlyList<Component> GuiComponents => _guis;

    internal void Register(Component component)
    {
        _all.Add(component);
        Version++;
        var hooks = ComponentHookTable.For(component.GetType());
        if (hooks.HasFlag(ComponentHooks.Update))
        {
            _updates.Add(component);
        }

        if (hooks.HasFlag(ComponentHooks.LateUpdate))
        {
            _lateUpdates.Add(component);
        }

        if (hooks.HasFlag(ComponentHooks.Gui))
        {
            _guis.Add(component);
        }

        if (hooks.HasFlag(ComponentHooks.BeforeRender))
        {
            _beforeRenders.Add(component);
        }
    }

    /// <summary>Holds creation and enabling until the matching <see cref="Release"/>.</summary>
    internal void Hold() => _holdDepth++;

    /// <summary>Ends a hold; at the outermost one the held components are created and enabled.</summary>
    internal void Release()
    {
        if (--_holdDepth > 0)
        {
            return;
        }

        _holdDepth = 0;
        var held = _heldActivations.ToArray();
        _heldActivations.Clear();
        foreach (var c in held)
        {
            if (!c.IsDestroyed && c.Object.ActiveInHierarchy)
            {
                Activate(c);
            }
        }
    }

    internal void Activate(Component c)
    {
        if (_holdDepth > 0)
        {
            _heldActivations.Add(c);
            return;
        }

        if (!c.Created)
        {
            c.Created = true;
            Call(c, static x => x.OnCreated(), "created");
        }

        if (c.Enabled && !c.EnabledCalled && !c.IsDestroyed && c.Object.ActiveInHierarchy)
        {
            c.EnabledCalled = true;
            Call(c, static x => x.OnEnabled(), "enabled");
            if (!c.Started && !_pendingStart.Contains(c))
            {
                _pendingStart.Add(c);
            }
        }
    }

    internal void Deactivate(Component c)
    {
        if (!c.EnabledCalled)
        {
            return;
        }

        c.EnabledCalled = false;
        Call(c, static x => x.OnDisabled(), "disabled");
        if (!c.Object.ActiveInHierarchy || c.Object.IsDestroyed)
        {
            c.Game.Routines.StopAll(c);
        }
    }

    private void Call(Component c, Action<Component> hook, string what)
    {
        try
        {
            hook(c);
        }
        catch (Exception e) when (e is not ThreadAffinityException)
        {
            _log.Error($"{c.GetType().Name} on {c.Object.Path} failed when {what}: {e}");
        }
    }
}

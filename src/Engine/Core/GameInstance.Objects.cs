namespace CheckpointDrive.Engine;

public sealed partial class GameInstance
{
    private readonly List<SceneObject> _objects = [];
    private readonly List<SceneObject> _destroyQueue = [];
    private readonly List<Component> _componentDestroyQueue = [];

    /// <summary>Arrays for walking an object's components while their callbacks may change them.</summary>
    internal WalkBuffers<Component> ComponentWalks { get; } = new();

    /// <summary>Arrays for walking an object's children while their callbacks may change them.</summary>
    internal WalkBuffers<Transform> ChildWalks { get; } = new();

    /// <summary>Every live object, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>Creates a root object in the current scene.</summary>
    public SceneObject CreateObject(string name)
    {
        ThreadGuard.Check("CreateObject");
        var obj = new SceneObject(this, name, Scenes.Current);
        _objects.Add(obj);
        return obj;
    }

    /// <summary>Queues an object and its children for destruction at the end of the frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        ThreadGuard.Check("Destroy", obj.Name);
        Ui.InvalidateLayout();
        Lifecycle.Touch();
        MarkDestroyed(obj);
        _destroyQueue.Add(obj);
    }

    /// <summary>Queues one component for destruction at the end of the frame.</summary>
    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed)
        {
            return;
        }

        component.IsDestroyed = true;
        Lifecycle.Touch();
        if (component.AffectsLayout)
        {
            Ui.InvalidateLayout();
        }

        _componentDestroyQueue.Add(component);
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
        {
            if (o.Tag == tag && o.ActiveInHierarchy && !o.IsDestroyed)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Every active object with this tag.</summary>
    public List<SceneObject> FindAllWithTag(string tag) =>
        _objects.Where(o => o.Tag == tag && o.ActiveInHierarchy && !o.IsDestroyed).ToList();

    /// <summary>The first live component of a type, hidden objects included.</summary>
    public T? FindComponent<T>()
        where T : class
    {
        foreach (var c in Lifecycle.All)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Every live component of a type, hidden objects included.</summary>
    public List<T> FindComponents<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var c in Lifecycle.All)
        {
            if (c is T match && !c.IsDestroyed)
            {
                found.Add(match);
            }
        }

        return found;
    }

    /// <summary>
    /// An object by its path of names from the root ("Canvas/StartPanel/Play"), or by a name that is
    /// unique among live objects. Active objects win over hidden ones with the same path.
    /// </summary>
    public SceneObject? Find(string path)
    {
        SceneObject? hidden = null;
        foreach (var root in _objects)
        {
            if (root.IsDestroyed || root.Parent is not null)
            {
                continue;
            }

            var slash = path.IndexOf('/');
            var first = slash < 0 ? path : path[..slash];
            if (root.Name != first)
            {
                continue;
            }

            var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
            if (found is not null && !found.IsDestroyed)
            {
                if (found.ActiveInHierarchy)
                {
                    return found;
                }

                hidden ??= found;
            }
        }

        return hidden ?? FindByUniqueName(path);
    }

    private SceneObject? FindByUniqueName(string name)
    {
        SceneObject? match = null;
        foreach (var o in _objects)
        {
            if (o.Name != name || o.IsDestroyed)
            {
                continue;
            }

            if (match is not null)
            {
                if (match.ActiveInHierarchy == o.ActiveInHierarchy)
                {
                    return null;
                }

                if (o.ActiveInHierarchy)
                {
                    match = o;
                }

                continue;
            }

            match = o;
        }

        return match;
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var c in obj.ComponentList)
        {
            c.IsDestroyed = true;
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            MarkDestroyed(child.Object);
        }
    }

    internal void ApplyDestroys()
    {
        for (var i = 0; i < _componentDestroyQueue.Count; i++)
        {
            TearDown(_componentDestroyQueue[i]);
            _componentDestroyQueue[i].Object.RemoveComponent(_componentDestroyQueue[i]);
        }

        _componentDestroyQueue.Clear();
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            TearDown(_destroyQueue[i]);
        }

        _destroyQueue.Clear();
    }

    internal void UnloadSceneObjects()
    {
        foreach (var o in _objects.ToArray())
        {
            if (!o.SurvivesSceneChanges && o.Parent is null && !o.IsDestroyed)
            {
                MarkDestroyed(o);
                TearDown(o);
            }
        }

        ApplyDestroys();
        Rendering.ForgetDrawnFrame();
        Ui.ForgetUnloadedScene();
        Routines.ForgetStopped();
    }

    private void TearDown(SceneObject obj)
    {
        if (!_objects.Contains(obj))
        {
            return;
        }

        obj.MarkDestroyedForTeardown();
        foreach (var child in obj.Transform.Children.ToArray())
        {
            TearDown(child.Object);
        }

        foreach (var c in obj.ComponentList.ToArray())
        {
            TearDown(c);
        }

        obj.Transform.SetParent(null, keepWorldPose: false);
        _objects.Remove(obj);
    }

    private void TearDown(Component c)
    {
        c.IsDestroyed = true;
        Lifecycle.Deactivate(c);
        Routines.StopAll(c);
        if (c.Created)
        {
            try
            {
                c.OnDestroyed();
            }
            catch (Exception e) when (e is not ThreadAffinityException)
            {
                Log.Error($"{c.GetType().Name} on {c.Object.Path} failed when destroyed: {e}");
            }
        }

        Lifecycle.Forget(c);
    }
}

namespace CheckpointDrive.Engine;

/// <summary>
/// A scene object: a named, tagged node with a transform and components, belonging to a scene
/// (or to no scene once marked to survive scene changes).
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private int _layer;

    internal SceneObject(GameInstance game, string name, Scene? scene)
    {
        Game = game;
        Name = name;
        Scene = scene;
        Id = game.NextId();
        Transform = new Transform(this);
    }

    /// <summary>The game instance that owns the object.</summary>
    public GameInstance Game { get; }

    /// <summary>A unique identity among every object and component of this game instance.</summary>
    public int Id { get; }

    /// <summary>The object's name.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag ("Untagged" when none).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The render layer, 0..31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value == _layer)
            {
                return;
            }

            _layer = value;
            if (Transform.ParentWatched)
            {
                Game.Physics.NoteWatchedChange();
            }
        }
    }

    /// <summary>Where the object is placed.</summary>
    public Transform Transform { get; }

    /// <summary>The scene the object belongs to; null once it survives scene changes.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Whether the object survives scene changes.</summary>
    public bool SurvivesSceneChanges { get; private set; }

    /// <summary>Whether the object has been destroyed (or is queued to be at the end of the frame).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Whether the object and all its parents are active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The parent object, or null at the root.</summary>
    public SceneObject? Parent => Transform.Parent?.Object;

    /// <summary>The path of names from the root, joined by "/".</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>Sets the object's own active flag; components are enabled or disabled to match.</summary>
    public void SetActive(bool active)
    {
        Game.ThreadGuard.Check("SceneObject", Name);
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Adds a component of a type; it is created at once when the object is active.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Adds a component instance built elsewhere.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        Attach(component);
        return component;
    }

    /// <summary>The first live component of a type, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component of a type on this object or a descendant.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        // Indexed: a foreach over the read-only list view would box its enumerator on every call.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var found = child.Object.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of a type on this object and its descendants, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>A descendant by a "/"-separated path of names, or null.</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.Object;

    /// <summary>Creates a child object.</summary>
    public SceneObject CreateChild(string name)
    {
        var child = Game.CreateObject(name);
        child.Transform.SetParent(Transform, keepWorldPose: false);
        return child;
    }

    /// <summary>Queues the object, its components and its children for destruction at the end of the frame.</summary>
    public void Destroy() => Game.Destroy(this);

    /// <summary>Marks a root object to survive scene changes.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent is not null)
        {
            Game.Log.Warning($"KeepAcrossScenes only works on root objects: {Path}");
            return;
        }

        SurvivesSceneChanges = true;
        SetSceneRecursive(null);
    }

    /// <inheritdoc />
    public override string ToString() => Path;

    internal void OnParentChanged()
    {
        var parent = Parent;
        if (parent is not null)
        {
            SurvivesSceneChanges = parent.SurvivesSceneChanges;
            SetSceneRecursive(parent.Scene);
        }

        RefreshActiveInHierarchy();
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.Object.SurvivesSceneChanges = SurvivesSceneChanges;
            child.Object.SetSceneRecursive(scene);
        }
    }

    private void CollectComponents<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                found.Add(match);
            }
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.Object.CollectComponents(found, includeInactive);
        }
    }
}

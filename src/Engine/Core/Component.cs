using System.Collections;
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine;

/// <summary>
/// A behaviour attached to a scene object. The engine calls the hooks at fixed moments: created
/// (when the object is first active), enabled, disabled, start (before the first frame), every
/// frame, after all per-frame work, trigger enter and stay (each physics step), the immediate-mode
/// GUI pass, before a camera renders the object, and destroyed.
/// </summary>
public abstract partial class Component
{
    private SceneObject? _object;
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    /// <summary>The object's transform.</summary>
    public Transform Transform => Object.Transform;

    /// <summary>The game instance that runs this component.</summary>
    public GameInstance Game => Object.Game;

    /// <summary>A unique identity among every object and component of this game instance.</summary>
    public int Id { get; private set; }

    /// <summary>Whether the component has been destroyed (or is queued to be).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the component is enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && Object.ActiveInHierarchy;

    /// <summary>The component's own enabled switch.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (AffectsLayout)
            {
                MarkLayoutChanged();
            }

            if (_object is null || !Object.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                Game.Lifecycle.Activate(this);
            }
            else
            {
                Game.Lifecycle.Deactivate(this);
            }
        }
    }

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool EnabledCalled { get; set; }

    /// <summary>Whether <see cref="OnBeforeRender"/> runs at the next camera drawn, in view or not.</summary>
    internal bool BeforeRenderRequested { get; set; }

    /// <summary>Whether the UI's layout reads this component (its rectangles, canvases and widgets), so that adding, removing or switching it changes the layout.</summary>
    internal virtual bool AffectsLayout => false;

    /// <summary>Tells the UI that something its layout depends on changed here (nothing, before the component is attached).</summary>
    internal void MarkLayoutChanged() => _object?.Game.Ui.InvalidateLayout();

    /// <summary>Sets a field the UI's layout reads, and tells the UI when its value changed.</summary>
    protected void MarkLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        MarkLayoutChanged();
    }

    /// <summary>True when a registration points at a component that is gone or never was.</summary>
    public static bool IsMissing(Component? component) => component is null || component.IsDestroyed;

    /// <summary>Another component on the same object.</summary>
    public T? GetComponent<T>()
        where T : class => Object.GetComponent<T>();

    /// <summary>Queues this component's own object for destruction.</summary>
    public void DestroyObject() => Object.Destroy();

    /// <summary>Starts a routine; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator body) => Game.Routines.Start(this, body);

    /// <summary>
    /// Calls an action after a wait of game time, stepped with the routines: the same moment and order as a
    /// routine that yields the wait and then calls the action. Stopped with this component's routines.
    /// Allocates nothing in steady state; pass a kept wait and a kept delegate.
    /// </summary>
    public void CallAfter(WaitSeconds wait, Action action) => Game.Routines.StartDelayed(this, wait, action);

    /// <summary>Stops one routine of this component.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            routine.Stop();
        }
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Game.Routines.StopAll(this);

    /// <summary>Called once, when the component exists on an active object.</summary>
    protected internal virtual void OnCreated()
    {
    }

    /// <summary>Called when the component becomes enabled and active.</summary>
    protected internal virtual void OnEnabled()
    {
    }

    /// <summary>Called when the component stops being enabled and active.</summary>
    protected internal virtual void OnDisabled()
    {
    }

    /// <summary>Called once, before the component's first per-frame update.</summary>
    protected internal virtual void OnStart()
    {
    }

    /// <summary>Called every frame while enabled and active.</summary>
    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Called every frame after all per-frame work.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    /// <summary>Called in the physics step in which a trigger volume is first touched.</summary>
    protected internal virtual void OnTriggerEntered(Collider other)
    {
    }

    /// <summary>Called in every physics step in which a trigger volume is still touched.</summary>
    protected internal virtual void OnTriggerStaying(Collider other)
    {
    }

    /// <summary>Called in the immediate-mode GUI pass.</summary>
    protected internal virtual void OnGui(ImmediateGui gui)
    {
    }

    /// <summary>Called before each camera that renders this object draws it.</summary>
    protected internal virtual void OnBeforeRender(Camera camera)
    {
    }

    /// <summary>
    /// Has <see cref="OnBeforeRender"/> called once more, before the next camera drawn, whether or not the
    /// object is in its view: what a first sight does (a mirror's first pass makes its target on the GPU)
    /// then happens now, while a stage starts, rather than when the object comes into view mid-drive.
    /// </summary>
    protected void RequestBeforeRender() => BeforeRenderRequested = true;

    /// <summary>Called once when the component is destroyed.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    internal void Bind(SceneObject owner)
    {
        _object = owner;
        Id = owner.Game.NextId();
    }
}

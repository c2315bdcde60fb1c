using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace CheckpointDrive.Engine.Physics;

/// <summary>
/// Rigid bodies, colliders and trigger volumes, stepped at a fixed rate. Runs single-threaded in a
/// repeatable solver mode, and visits bodies and colliders in creation order, so the same inputs
/// give the same run.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private const int LayerCount = 32;
    private readonly GameInstance _game;
    private readonly World _world;
    private readonly List<RigidBody> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly Dictionary<ulong, ShapeEntry> _shapeOwners = [];
    private readonly uint[] _layerMasks = new uint[LayerCount];
    private readonly PairTable _pairTable;
    private bool _attachmentsDirty;
    private bool _layersChanged;

    internal PhysicsWorld(GameInstance game)
    {
        _game = game;
        _world = new World
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = new Vector3(0f, -9.81f, 0f).ToJ(),
        };
        _world.BroadPhaseFilter = new ContactGate(this);
        Array.Fill(_layerMasks, uint.MaxValue);
        _rayFilter = AcceptRayCandidate;
        _pairTable = new PairTable(_world.DynamicTree, game.Log);
        PrepareFirstContacts();
    }

    /// <summary>Raised at the start of each physics step, after poses are read: apply forces and cast rays here.</summary>
    public event Action<float>? BeforeStep;

    /// <summary>Raised at the end of each physics step, after contacts and triggers are reported.</summary>
    public event Action<float>? AfterStep;

    /// <summary>Physics steps taken so far.</summary>
    public long Steps { get; private set; }

    /// <summary>The acceleration of gravity in metres a second squared.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJ();
    }

    /// <summary>The slots of the table of potential shape pairs, and the pairs in it.</summary>
    internal (int Slots, int Pairs) PairTableSize => _pairTable.Size;

    /// <summary>Rigid bodies taking part, in creation order.</summary>
    public IReadOnlyList<RigidBody> Bodies => _bodies;

    /// <summary>Colliders taking part, in creation order.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Sets whether objects on two layers (0..31) collide and trigger each other.</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        if ((uint)layerA >= LayerCount || (uint)layerB >= LayerCount)
        {
            _game.Log.Warning($"Physics: layer collision {layerA} with {layerB} ignored; layers run from 0 to {LayerCount - 1}");
            return;
        }

        SetLayerBit(layerA, layerB, collide);
        SetLayerBit(layerB, layerA, collide);
        _layersChanged = true;
    }

    /// <summary>Whether objects on two layers collide and trigger each other.</summary>
    public bool GetLayerCollision(int layerA, int layerB) =>
        (uint)layerA < LayerCount && (uint)layerB < LayerCount && (_layerMasks[layerA] & (1u << layerB)) != 0;

    /// <inheritdoc />
    public void Dispose() => _world.Dispose();

    internal void Step(float dt)
    {
        PrepareSteppingThread();
        ResolveAttachments();
        ReadPoses();
        ForgetContactsAfterLayerChange();
        BeforeStep?.Invoke(dt);
        ResolveAttachments();
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].ApplyForces(dt);
        }

        _pendingContacts.Clear();
        _world.Step(dt, false);
        _pairTable.Trim();
        WritePoses();
        Steps++;
        ReportContacts();
        UpdateTriggers();
        ReportTriggers();
        AfterStep?.Invoke(dt);
    }

    internal static int LayerOf(Collider collider)
    {
        var layer = collider.Object.Layer;
        return (uint)layer < LayerCount ? layer : 0;
    }

    internal bool LayersMeet(Collider a, Collider b) => (_layerMasks[LayerOf(a)] & (1u << LayerOf(b))) != 0;

    internal Collider? OwnerOf(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && _shapeOwners.TryGetValue(shape.ShapeId, out var entry) ? entry.Collider : null;

    /// <summary>A shape in the world and the collider it came from.</summary>
    private readonly record struct ShapeEntry(Collider Collider, RigidBodyShape Shape);

    private void SetLayerBit(int row, int column, bool on)
    {
        if (on)
        {
            _layerMasks[row] |= 1u << column;
        }
        else
        {
            _layerMasks[row] &= ~(1u << column);
        }
    }

    private static void InsertByCreation<T>(List<T> list, T item)
        where T : Component
    {
        var index = list.Count;
        while (index > 0 && list[index - 1].Id > item.Id)
        {
            index--;
        }

        list.Insert(index, item);
    }

    // Found by its creation number, which orders the list: a list's own search would compare through the
    // runtime's default comparer, which is built, and allocates, the first time a collider is switched off.
    private static void RemoveByCreation<T>(List<T> list, T item)
        where T : Component
    {
        var low = 0;
        var high = list.Count - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var id = list[middle].Id;
            if (id == item.Id)
            {
                list.RemoveAt(middle);
                return;
            }

            if (id < item.Id)
            {
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
    }
}

using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace CheckpointDrive.Engine.Physics;

/// <summary>
/// Makes room, before the drive, for what the physics library builds at a first contact, so that touching
/// a wall or ramp for the first time mid-drive allocates nothing: a stock of the library's contact records
/// (it recycles removed ones), room in each shard of its table of contacts, and each body's set of its
/// contacts, which the library would otherwise make at that body's first touch. The table's shard is
/// picked by a hash seeded afresh in every run, so which shards a stock of records happens to size is
/// luck; each is sized itself. Likewise the list of islands the library puts to sleep in one step, which
/// can be every body's at once after a body is moved by hand, is given room for every body as they come,
/// and the runtime's comparers and the solver's buffers for deep contacts, made at their first use, are
/// made here. So are the lists the repeatable solver sorts each step's contacts into, which stay empty
/// while a vehicle rolls on its wheels alone and grow at its body's first touch (a kerb by the first
/// gate), and what the library makes once in the whole run at that first touch: a throwaway world of two
/// boxes, stepped once, makes it. The library offers no way to size any of these, so they are reached by name, like the pair
/// table; if a later version renames them, nothing is sized and a warning says so.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Contact records made ahead: more than a vehicle and its load ever touch at once.</summary>
    private const int ArbiterStock = 32;

    /// <summary>Room in a body's contact set: a vehicle's shapes on the triangles of one piece of scenery.</summary>
    private const int StaticContactRoom = 8;

    /// <summary>Room in each shard of the contact table: a vehicle's contacts, should they all land in one.</summary>
    private const int ContactShardRoom = 8;

    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    private static readonly FieldInfo? ContactsField = typeof(JBody).GetField("InternalContacts", AnyInstance);

    private static readonly FieldInfo? ContactTableField = typeof(World).GetField("arbiters", AnyInstance);

    private static readonly FieldInfo? ContactShardsField = ContactTableField?.FieldType.GetField("dictionaries", AnyInstance);

    private static readonly FieldInfo? SleepQueueField = typeof(World).GetField("inactivateIslands", AnyInstance);

    private static readonly FieldInfo? IslandLookupField = typeof(World).GetField("handleToIsland", AnyInstance);

    /// <summary>The repeatable solver's lists of a step's contacts, constraints and islands.</summary>
    private static readonly FieldInfo?[] SolveOrderFields =
        [.. new[] { "sortedContacts", "sortedConstraints", "sortedSmallConstraints", "islandRanges", "dispatchArbiters" }
            .Select(name => typeof(World).GetField(name, AnyInstance))];

    private static int _firstTouchMade;

    /// <summary>Makes, before the drive, everything the library would make at a first contact.</summary>
    private void PrepareFirstContacts()
    {
        if (ContactsField?.FieldType != typeof(HashSet<Arbiter>))
        {
            _game.Log.Warning("Physics: the contact sets of this physics library version cannot be sized; a first contact allocates");
        }

        if (SleepQueueField?.FieldType != typeof(Stack<(Island, bool)>))
        {
            _game.Log.Warning("Physics: the sleep list of this physics library version cannot be sized; bodies falling asleep may allocate");
        }

        SizeContactShards();
        SizeSolveOrder();
        MakeLibraryComparers();
        MakeDeepContactBuffers();
        MakeFirstTouch();
        StockArbiters();
    }

    private void SizeSolveOrder()
    {
        foreach (var field in SolveOrderFields)
        {
            if (field?.FieldType.GetProperty(nameof(List<int>.Capacity)) is not { } capacity)
            {
                _game.Log.Warning("Physics: the solver's contact lists of this physics library version cannot be sized; a first touch allocates");
                return;
            }

            capacity.SetValue(field.GetValue(_world), ArbiterStock);
        }
    }

    // What the library makes once in a run when bodies first touch (the solver's sort orders): made in a world
    // of its own, so that the game's world steps exactly as it would have.
    private static void MakeFirstTouch()
    {
        if (Interlocked.Exchange(ref _firstTouchMade, 1) != 0)
        {
            return;
        }

        using var world = new World
        {
            SolveMode = SolveMode.Deterministic,
        };
        var ground = world.CreateRigidBody();
        ground.AddShape(new BoxShape(4f));
        ground.MotionType = Jitter2.Dynamics.MotionType.Static;
        var box = world.CreateRigidBody();
        box.AddShape(new BoxShape(1f));
        box.Position = new JVector(0f, 2.45f, 0f);
        world.Step(1f / 60f, false);
    }

    private void StockArbiters()
    {
        var body = _world.CreateRigidBody();
        var made = new Arbiter[ArbiterStock];
        var (firstId, _) = World.RequestId(2 * ArbiterStock);
        for (var i = 0; i < made.Length; i++)
        {
            var id = firstId + (ulong)(2 * i);
            _world.GetOrCreateArbiter(id, id + 1, body, _world.NullBody, out made[i]);
        }

        foreach (var arbiter in made)
        {
            _world.Remove(arbiter);
        }

        _world.Remove(body);
    }

    // The library finds bodies, shapes and contacts in its lists through the runtime's default comparers,
    // which the runtime makes, allocating, at their first use: a marker's first switch-off, the first end of
    // a contact of two moving bodies. They are made here instead.
    private static void MakeLibraryComparers()
    {
        _ = EqualityComparer<JBody>.Default;
        _ = EqualityComparer<RigidBodyShape>.Default;
        _ = EqualityComparer<Arbiter>.Default;
    }

    /// <summary>The thread the deep-contact buffers were made on: the world is built on one and may step on another.</summary>
    private int _deepContactThread = Environment.CurrentManagedThreadId;

    // A window's game is built beside the opening window, on another thread than the one that then runs its
    // frames: the first step on a thread makes that thread's buffers.
    private void PrepareSteppingThread()
    {
        if (_deepContactThread != Environment.CurrentManagedThreadId)
        {
            MakeDeepContactBuffers();
            _deepContactThread = Environment.CurrentManagedThreadId;
        }
    }

    // The library's contact solver keeps the buffers it needs for shapes sunk well into each other per thread,
    // and makes them (about 35 KB) the first time that happens: a vehicle landing hard on a bank mid-drive.
    // Two boxes half inside each other, solved here on the game's thread, make them now.
    private static void MakeDeepContactBuffers()
    {
        var a = new BoxShape(1f);
        var b = new BoxShape(1f);
        NarrowPhase.MprEpa(a, b, JQuaternion.Identity, JQuaternion.Identity, JVector.Zero, new JVector(0.5f, 0f, 0f), out _, out _, out _, out _);
    }

    private void SizeContactShards()
    {
        var table = ContactTableField?.GetValue(_world);
        if (table is null || ContactShardsField?.GetValue(table) is not Dictionary<ArbiterKey, Arbiter>[] shards)
        {
            _game.Log.Warning("Physics: the contact table of this physics library version cannot be sized; a first contact may allocate");
            return;
        }

        foreach (var shard in shards)
        {
            shard.EnsureCapacity(ContactShardRoom);
        }
    }

    private void MakeContactRoom(JBody body)
    {
        // Grows by doubling, so the room made body by body at load costs about what one sizing would.
        (ContactsField?.GetValue(body) as HashSet<Arbiter>)?.EnsureCapacity(StaticContactRoom);
        (SleepQueueField?.GetValue(_world) as Stack<(Island, bool)>)?.EnsureCapacity(_world.RigidBodies.Count);
        (IslandLookupField?.GetValue(_world) as Dictionary<int, int>)?.EnsureCapacity(_world.RigidBodies.Count);
    }
}

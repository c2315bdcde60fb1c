using System.Reflection;
using Jitter2;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace CheckpointDrive.Engine.Physics;

/// <summary>
/// Makes room, before the drive, for what the physics library builds at a first contact, so that touching
/// a wall or ramp for the first time mid-drive allocates nothing: a stock of the library's contact records
/// (it recycles removed ones), and each body's set of its contacts, which the library would otherwise make
/// at that body's first touch. The library offers no way to size that set, so it is reached by name,
/// like the pair table; if a later version renames it, nothing is sized and a warning says so.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Contact records made ahead: more than a vehicle and its load ever touch at once.</summary>
    private const int ArbiterStock = 32;

    /// <summary>Room in a body's contact set: a vehicle's shapes on the triangles of one piece of scenery.</summary>
    private const int StaticContactRoom = 8;

    private static readonly FieldInfo? ContactsField =
        typeof(JBody).GetField("InternalContacts", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);

    private void StockArbiters()
    {
        if (ContactsField?.FieldType != typeof(HashSet<Arbiter>))
        {
            _game.Log.Warning("Physics: the contact sets of this physics library version cannot be sized; a first contact allocates");
        }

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

    private static void MakeContactRoom(JBody body) =>
        (ContactsField?.GetValue(body) as HashSet<Arbiter>)?.EnsureCapacity(StaticContactRoom);
}

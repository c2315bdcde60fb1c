/*
 * Gives the physics tests their common ground, boxes and stepping. Callers import it statically,
 * build a scene in a TestGame, then call Run, which steps the physics world and not the whole
 * game.
 */
using System.Numerics;
using CheckpointDrive.Engine.Physics;

namespace CheckpointDrive.Engine.Tests.Physics;

/// <summary>Builds small physics scenes and steps the world directly, one fixed step at a time.</summary>
internal static class PhysicsFixture
{
    /// <summary>
    /// Sixty steps make one second, which is how the step counts in the tests are to be read.
    /// </summary>
    public const float Dt = 1f / 60f;

    public static SceneObject Ground(GameInstance game, string name = "Ground")
    {
        var ground = game.CreateObject(name);
        // Centred half its height below zero, so the top face is at y = 0. The resting heights in
        // the tests depend on this.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        return ground;
    }

    public static SceneObject MeshGround(GameInstance game)
    {
        var ground = game.CreateObject("MeshGround");
        Vector3[] corners = [new(-20f, 0f, -20f), new(20f, 0f, -20f), new(20f, 0f, 20f), new(-20f, 0f, 20f)];
        // Both triangles are wound so that their normals point up. They share the diagonal from
        // corner 0 to corner 2, where x equals z.
        ground.AddComponent<MeshCollider>().SetTriangles(corners, [0, 2, 1, 0, 3, 2]);
        return ground;
    }

    public static RigidBody DynamicBox(GameInstance game, string name, Vector3 position, float mass = 1f)
    {
        var box = game.CreateObject(name);
        box.Transform.Position = position;
        var body = box.AddComponent<RigidBody>();
        body.Mass = mass;
        // The size is left at its default, a unit cube, so a box on the ground rests with its
        // centre at 0.5.
        box.AddComponent<BoxCollider>();
        return body;
    }

    public static BoxCollider StaticBox(GameInstance game, string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var box = game.CreateObject(name);
        box.Transform.Position = position;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = trigger;
        return collider;
    }

    public static void Run(GameInstance game, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            game.Physics.Step(Dt);
        }
    }
}

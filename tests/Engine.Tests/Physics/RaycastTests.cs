/*
 * Casts single rays into small scenes and checks what they strike, where, and how far away. The
 * cases cover the choice among several colliders, rays that are not valid, and mesh triangles. No
 * steps are run: the colliders are found by a ray as soon as they have been created. The last test
 * repeats its ray between BeginNearbyRays and EndNearbyRays and expects the same distance.
 */
using System.Numerics;
using CheckpointDrive.Engine.Physics;
using static CheckpointDrive.Engine.Tests.Physics.PhysicsFixture;

namespace CheckpointDrive.Engine.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// One change to the ray or to the near box for each case. Wherever the near box is passed
    /// over, the far one behind it must be struck instead.
    /// </summary>
    public enum Twist
    {
        None,
        MaskOutNear,
        IgnoreNear,
        NearIsTrigger,
        NearIsTriggerAndHitTriggers,
        ShortReach,
    }

    [Theory]
    [InlineData(Twist.None, "Near", 5f)]
    [InlineData(Twist.MaskOutNear, "Far", 9.5f)]
    [InlineData(Twist.IgnoreNear, "Far", 9.5f)]
    [InlineData(Twist.NearIsTrigger, "Far", 9.5f)]
    [InlineData(Twist.NearIsTriggerAndHitTriggers, "Near", 5f)]
    [InlineData(Twist.ShortReach, null, 0f)]
    public void RayStrikesTheNearestAllowedCollider(Twist twist, string? expected, float distance)
    {
        using var t = new TestGame();
        t.Game.Physics.Gravity = Vector3.Zero;
        var far = StaticBox(t.Game, "Far", new Vector3(0f, 0f, 10f), new Vector3(2f));
        var near = DynamicBox(t.Game, "Near", new Vector3(0f, 0f, 5f));
        // Must match the bit cleared from the mask in the cast below.
        near.Object.Layer = 3;
        var nearCollider = near.Object.GetComponent<BoxCollider>()!;
        nearCollider.IsTrigger = twist is Twist.NearIsTrigger or Twist.NearIsTriggerAndHitTriggers;

        // The direction has length 3 on purpose, since reach and distance are in metres whatever
        // its length. From z = -0.5 the near face at 4.5 is 5 away and the far face at 9 is 9.5
        // away. A reach of 3 falls short, but would strike if it were multiplied by the length.
        var struck = t.Game.Physics.Raycast(
            new Vector3(0f, 0f, -0.5f),
            new Vector3(0f, 0f, 3f),
            twist == Twist.ShortReach ? 3f : 50f,
            out var hit,
            twist == Twist.MaskOutNear ? ~(1 << 3) : ~0,
            twist == Twist.IgnoreNear ? near : null,
            twist == Twist.NearIsTriggerAndHitTriggers);

        Assert.Equal(expected is not null, struck);
        if (expected is null)
        {
            return;
        }

        Assert.Equal(expected, hit.Collider.Object.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(0f, 0f, distance - 0.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        // The far box has no rigid body, so a hit on it must report null.
        Assert.Equal(expected == "Near" ? near : null, hit.RigidBody);
        _ = far;
    }

    /// <summary>
    /// In turn: a direction of zero length, a reach of zero, and a direction with NaN in it. The
    /// second points straight at the ground, so only its reach keeps it from striking.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 10f)]
    [InlineData(0f, -1f, 0f, 0f)]
    [InlineData(float.NaN, -1f, 0f, 10f)]
    public void BadRaysStrikeNothing(float dx, float dy, float dz, float reach)
    {
        using var t = new TestGame();
        Ground(t.Game);

        Assert.False(t.Game.Physics.Raycast(new Vector3(0f, 5f, 0f), new Vector3(dx, dy, dz), reach, out _));
    }

    [Fact]
    public void RayStrikesTheTopOfAMeshGround()
    {
        using var t = new TestGame();
        MeshGround(t.Game);

        Assert.True(t.Game.Physics.Raycast(new Vector3(3f, 2f, -4f), -WorldAxes.Up, 10f, out var hit));
        Assert.Equal(2f, hit.Distance, 3);
        Assert.True(hit.Normal.Y > 0.99f);
    }

    // Where two triangles of a mesh meet, a ray down the shared edge must still land on one of them.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 3f)]
    [InlineData(-7.3f, -7.3f)]
    [InlineData(11.11f, 11.11f)]
    [InlineData(0.5f, 0.5f)]
    public void RayDownTheEdgeBetweenTwoTrianglesStrikesTheSlope(float x, float z)
    {
        using var t = new TestGame();
        var ramp = t.Game.CreateObject("Ramp");
        Vector3[] corners = [new(-20f, 0f, -20f), new(20f, 0f, -20f), new(20f, 6f, 20f), new(-20f, 6f, 20f)];
        ramp.AddComponent<MeshCollider>().SetTriangles(corners, [0, 2, 1, 0, 3, 2]);
        // The ramp climbs 6 over 40 m and is 3 high in the middle. At z = 3 that gives 3.45, so
        // the ray from 10 travels 6.55. The points all have x equal to z, which puts them on the
        // shared diagonal.
        var height = 3f + (z * 6f / 40f);

        Assert.True(t.Game.Physics.Raycast(new Vector3(x, 10f, z), -WorldAxes.Up, 20f, out var hit));
        Assert.Equal(10f - height, hit.Distance, 3);
        // The region reaches 1 m to each side and from -1 to 11 in height, so it holds both the
        // ray's start and the point struck.
        t.Game.Physics.BeginNearbyRays(new Vector3(x - 1f, -1f, z - 1f), new Vector3(x + 1f, 11f, z + 1f));
        Assert.True(t.Game.Physics.Raycast(new Vector3(x, 10f, z), -WorldAxes.Up, 20f, out var near));
        t.Game.Physics.EndNearbyRays();
        Assert.Equal(hit.Distance, near.Distance, 4);
    }
}

using System.Numerics;
using CheckpointDrive.Engine.Physics;
using static CheckpointDrive.Engine.Tests.Physics.PhysicsFixture;

namespace CheckpointDrive.Engine.Tests.Physics;

/// <summary>
/// Rays cast against the shapes gathered around a region must answer exactly as rays through the whole tree:
/// the same collider, point, normal and distance to the last bit, whether they hit, pass a box set at an
/// angle by a hair, meet two boxes at once, or leave the region.
/// </summary>
public sealed class NearbyRayTests
{
    // Origin, direction, reach, and what it strikes where that is plain. The region is the cube of 6 m about the origin of the world.
    [Theory]
    [InlineData(0.3f, 1.5f, 0.2f, 0f, -1f, 0f, 2f, "Ground")] // down onto the ground
    [InlineData(1.6f, 1.5f, 1.4f, 0f, -1f, 0f, 2f, "Turned")] // down onto the turned box
    [InlineData(2.25f, 1.5f, 1.5f, 0f, -1f, 0f, 2f, "Turned")] // down onto the turned box's corner, outside its unturned shape
    [InlineData(2.1f, 1.2f, 0.9f, 0f, -1f, 0f, 2f, "Ground")] // down past the turned box's corner, inside its world bounds
    [InlineData(2.2f, 1.2f, 0.3f, 0f, -1f, 0f, 2f, "Ground")] // down just by the turned box's edge
    [InlineData(-1.5f, 1f, -1.5f, 0f, -1f, 0f, 2f, null)] // down onto the seam of the two boxes at one height
    [InlineData(-1.5f, 1f, -1.5f, 0.6f, -1f, 0.2f, 3f, null)] // slanting across both
    [InlineData(0f, 0.6f, 1.5f, 1f, 0f, 0f, 2.5f, "Turned")] // sideways into the turned box's face
    [InlineData(0f, 0.6f, 0f, -1f, 0f, 0.3f, 1f, null)] // sideways at nothing
    [InlineData(0f, 1f, 0f, 0f, -1f, 0f, 0.5f, null)] // too short to reach anything
    [InlineData(2.5f, 1f, 2.5f, 1f, -0.2f, 0f, 4f, null)] // out of the region: through the tree
    public void A_ray_among_gathered_shapes_answers_as_through_the_tree(float ox, float oy, float oz, float dx, float dy, float dz, float reach, string? struck)
    {
        using var t = new TestGame();
        Build(t.Game);
        var origin = new Vector3(ox, oy, oz);
        var direction = new Vector3(dx, dy, dz);

        var throughTree = Cast(t.Game, origin, direction, reach);
        t.Game.Physics.BeginNearbyRays(new Vector3(-3f), new Vector3(3f));
        var nearby = Cast(t.Game, origin, direction, reach);
        t.Game.Physics.EndNearbyRays();

        Assert.Equal(throughTree, nearby);
        if (struck is not null)
        {
            Assert.Equal(struck, nearby?.Name);
        }
    }

    [Fact]
    public void A_collider_added_after_gathering_is_still_struck()
    {
        using var t = new TestGame();
        Build(t.Game);
        t.Game.Physics.BeginNearbyRays(new Vector3(-3f), new Vector3(3f));
        StaticBox(t.Game, "Late", new Vector3(0f, 1f, 0f), new Vector3(0.5f));

        var struck = Cast(t.Game, new Vector3(0f, 2f, 0f), -WorldAxes.Up, 3f);
        t.Game.Physics.EndNearbyRays();

        Assert.Equal("Late", struck?.Name);
    }

    private static void Build(GameInstance game)
    {
        game.Physics.Gravity = Vector3.Zero;
        Ground(game);
        var turned = game.CreateObject("Turned");
        turned.Transform.Position = new Vector3(1.5f, 0.5f, 1.5f);
        turned.Transform.Rotation = Quaternion.CreateFromAxisAngle(WorldAxes.Up, MathF.PI / 4f);
        turned.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 1f, 1.2f);
        StaticBox(game, "Left", new Vector3(-2f, 0.25f, -1.5f), new Vector3(1f, 0.5f, 1f));
        StaticBox(game, "Right", new Vector3(-1f, 0.25f, -1.5f), new Vector3(1f, 0.5f, 1f));
    }

    private static (string Name, Vector3 Point, Vector3 Normal, float Distance)? Cast(GameInstance game, Vector3 origin, Vector3 direction, float reach) =>
        game.Physics.Raycast(origin, direction, reach, out var hit) ? (hit.Collider.Object.Name, hit.Point, hit.Normal, hit.Distance) : null;
}

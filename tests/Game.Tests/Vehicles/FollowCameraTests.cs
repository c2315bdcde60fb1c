/*
 * Checks where FollowCamera puts itself around a vehicle in a VehicleWorld: behind it and clear of
 * walls, overhead after the C key, and at a new target without delay. Each test adds the camera to
 * the world's game, sets Target and steps the world before reading the camera's transform.
 */
using System.Numerics;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Tests.Vehicles;

[Collection(GameStateCollection.Name)]
public sealed class FollowCameraTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(-3f)]
    [InlineData(-5f)]
    public void ChaseViewStaysBehindTheVehicleAndInFrontOfAnyWall(float? wallZ)
    {
        using var w = new VehicleWorld();
        if (wallZ is { } z)
        {
            // The box is 0.5 m thick and centred 0.25 m further back, so its near face lies
            // exactly at wallZ.
            w.Box("Wall", new Vector3(0f, 3f, z - 0.25f), new Vector3(20f, 6f, 0.5f));
        }

        var camera = w.Game.CreateObject("Camera").AddComponent<FollowCamera>();
        camera.Target = w.Vehicle;
        w.RunFor(1f);
        var at = camera.Transform.Position;

        Assert.True(at.Z < w.Position.Z - 1f, $"camera at {at}");
        // Without a wall, -100 is merely a bound far enough back not to matter.
        Assert.True(at.Z > (wallZ ?? -100f), $"camera at {at} ended behind the wall");
        Assert.Equal(wallZ is not null, camera.Blocked);
        Assert.True(Vector3.Dot(camera.Transform.Forward, w.Position - at) > 0f);
    }

    [Fact]
    public void CKeySwitchesToTheViewFromAboveAndBack()
    {
        using var w = new VehicleWorld();
        var camera = w.Game.CreateObject("Camera").AddComponent<FollowCamera>();
        camera.Target = w.Vehicle;
        w.Step();
        w.Game.Input.Tap(Key.C);
        // Two seconds give the camera time to rise and look almost straight down.
        w.RunFor(2f);

        Assert.Equal(FollowView.Top, camera.View);
        Assert.True(camera.Transform.Position.Y > 15f);
        Assert.True(camera.Transform.Forward.Y < -0.99f);

        w.Game.Input.Tap(Key.C);
        w.Step();
        Assert.Equal(FollowView.Chase, camera.View);
    }

    [Fact]
    public void NewTargetIsTakenUpAtOnce()
    {
        using var w = new VehicleWorld();
        var camera = w.Game.CreateObject("Camera").AddComponent<FollowCamera>();
        camera.Target = w.Vehicle;
        w.Step();
        var other = w.Game.CreateObject("Other");
        other.Transform.Position = new Vector3(100f, 0f, 100f);
        camera.Target = other;
        // The new target is about 141 m from the origin, so being within 9 m after one step rules
        // out a gradual glide.
        w.Step();

        Assert.InRange(Vector3.Distance(camera.Transform.Position, other.Transform.Position), 5f, 9f);
    }
}

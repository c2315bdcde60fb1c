/*
 * Checks the chase camera's look-back key in a stepped game: the vehicle drives along positive Z,
 * so a smaller camera Z means behind it and a larger one ahead of it.
 */
using System.Numerics;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Tests.Vehicles;

[Collection(GameStateCollection.Name)]
public sealed class LookBackTests
{
    [Fact]
    public void HoldingLookBackShowsTheViewBehindAndLettingGoComesBack()
    {
        using var w = new VehicleWorld(1);
        var camera = w.Game.CreateObject("Camera").AddComponent<FollowCamera>();
        camera.Target = w.Vehicle;
        w.Hold(Key.W, 1f);
        Assert.True(camera.Transform.Position.Z < w.Position.Z, "the chase view starts behind");

        w.Game.Input.SetKey(Key.B, true);
        w.Step(2);
        Assert.True(camera.LookingBack);
        Assert.True(camera.Transform.Position.Z > w.Position.Z, $"camera at {camera.Transform.Position}, vehicle at {w.Position}");
        // A dot product above 0.8 allows about 37 degrees off straight back, which leaves room for
        // some tilt.
        Assert.True(Vector3.Dot(camera.Transform.Forward, -Vector3.UnitZ) > 0.8f, "looking back down the road");

        w.Game.Input.SetKey(Key.B, false);
        w.Step(2);
        Assert.False(camera.LookingBack);
        Assert.True(camera.Transform.Position.Z < w.Position.Z);
    }
}

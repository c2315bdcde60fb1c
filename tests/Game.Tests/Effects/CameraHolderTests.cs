/*
 * Checks the orbit camera's angles, distance and pointer handling against a target that is away
 * from the origin. Orbit builds the target and camera without stepping, so a test's first Step is
 * the camera's first frame and places it. Drag presses and moves the pointer over two frames and
 * leaves the button down, so a test that needs the release does it itself.
 */
using System.Numerics;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Game.Effects;

namespace CheckpointDrive.Game.Tests.Effects;

[Collection(GameStateCollection.Name)]
public sealed class CameraHolderTests
{
    /// <summary>
    /// One turn at most is added or removed before clamping: -400 becomes -40 and is raised to -20,
    /// while 400 becomes 40 and already fits.
    /// </summary>
    [Theory]
    [InlineData(85f, -20f, 80f, 80f)]
    [InlineData(-400f, -20f, 80f, -20f)]
    [InlineData(400f, -90f, 90f, 40f)]
    [InlineData(-380f, -90f, 0f, -20f)]
    [InlineData(30f, -20f, 80f, 30f)]
    public void ClampAngleWrapsOnceThenClamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, CameraHolder.ClampAngle(angle, min, max), 1e-4f);

    [Fact]
    public void FirstFramePlacesTheCameraOnItsSphereLookingAtTheTarget()
    {
        using var t = new EffectsGame();
        var holder = Orbit(t, new Vector3(10, 30, 0));

        t.Step();

        // The start rotation is taken over crosswise: x holds the yaw of 30 and y the pitch of 10.
        Assert.Equal(30f, holder.x, 1e-3f);
        Assert.Equal(10f, holder.y, 1e-3f);
        Assert.Equal(5f, holder.prevDistance);
        Assert.Equal(5f, Vector3.Distance(holder.Transform.Position, holder.Holder!.Transform.Position), 1e-4f);
        var toTarget = Vector3.Normalize(holder.Holder.Transform.Position - holder.Transform.Position);
        Assert.Equal(1f, Vector3.Dot(toTarget, holder.Transform.Forward), 1e-4f);
    }

    [Fact]
    public void DistanceMayDipBelowTwoForOneFrameAndIsRaisedBackTheNext()
    {
        using var t = new EffectsGame();
        var holder = Orbit(t, Vector3.Zero);
        t.Step();
        holder.currDistance = 2.5f;

        // One wheel unit takes 2 off the distance, so 2.5 becomes 0.5. The lower limit of 2 is
        // applied on the following frame, before which the camera really stands at 0.5.
        t.Game.Input.AddScroll(1f);
        t.Step();
        Assert.Equal(0.5f, holder.currDistance, 1e-4f);
        Assert.Equal(0.5f, Vector3.Distance(holder.Transform.Position, holder.Holder!.Transform.Position), 1e-4f);

        t.Step();
        Assert.Equal(2f, holder.currDistance, 1e-4f);
    }

    [Fact]
    public void DraggingPastThePitchLimitClampsIt()
    {
        using var t = new EffectsGame();
        var holder = Orbit(t, Vector3.Zero);
        t.Step();
        holder.y = 85f;

        // Both points are the same, so no movement is added and 80 comes from the clamp alone.
        Drag(t, new Vector2(900, 500), new Vector2(900, 500));

        Assert.Equal(80f, holder.y);
        Assert.False(t.Game.Input.PointerVisible);
        Assert.True(t.Game.Input.PointerLocked);

        t.Game.Input.SetPointerButton(PointerButton.Left, false);
        t.Step();
        Assert.True(t.Game.Input.PointerVisible);
        Assert.False(t.Game.Input.PointerLocked);
    }

    /// <summary>
    /// The reserved corner ends between 379 and 381 pixels across at 96 dpi, and between 607 and
    /// 609 at 320 dpi. A point must be inside in both directions to count: 100 across but 401 down
    /// turns the camera.
    /// </summary>
    [Theory]
    [InlineData(96f, 379f, 249f, false)]
    [InlineData(96f, 381f, 100f, true)]
    [InlineData(320f, 607f, 399f, false)]
    [InlineData(320f, 609f, 100f, true)]
    [InlineData(320f, 100f, 401f, true)]
    public void DragInTheTopLeftCornerNeitherTurnsNorPlacesButTheWheelStillCounts(float dpi, float px, float py, bool turns)
    {
        using var t = new EffectsGame(1920, 1080, dpi);
        var holder = Orbit(t, Vector3.Zero);
        t.Step();
        var before = holder.Transform.Position;

        t.Game.Input.AddScroll(-1f);
        Drag(t, new Vector2(px, py), new Vector2(px - 20, py));

        // The wheel moves the distance from 5 to 7 even in the corner.
        Assert.Equal(7f, holder.currDistance, 1e-4f);
        Assert.Equal(turns, holder.x != 0f);
        Assert.Equal(turns, holder.Transform.Position != before);
        // prevDistance follows only when the camera is placed, so in the corner it stays at 5
        // although the wanted distance is already 7.
        Assert.Equal(turns ? 7f : 5f, holder.prevDistance, 1e-4f);
    }

    [Fact]
    public void CornerIsLargerOnDenseScreens() =>
        Assert.Equal((608f, 400f), (CameraHolder.ReservedCornerWidth * CameraHolder.CornerScale(320f), CameraHolder.ReservedCornerHeight * CameraHolder.CornerScale(320f)));

    private static void Drag(EffectsGame t, Vector2 from, Vector2 to)
    {
        t.Game.Input.SetPointer(from);
        t.Game.Input.SetPointerButton(PointerButton.Left, true);
        // The press gets a frame of its own, so the later move is a drag and not part of the
        // press.
        t.Step();
        t.Game.Input.SetPointer(to);
        t.Step();
    }

    private static CameraHolder Orbit(EffectsGame t, Vector3 startEuler)
    {
        var target = t.Game.CreateObject("Car");
        target.Transform.Position = new Vector3(1, 0.5f, 2);
        var camera = t.Game.CreateObject("OrbitCamera");
        camera.Transform.EulerAnglesDegrees = startEuler;
        var holder = camera.AddComponent<CameraHolder>();
        holder.Holder = target;
        return holder;
    }
}

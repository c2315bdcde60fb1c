/*
 * Checks the conventions of transforms: which way angles turn, how children follow a parent, how
 * orbiting and aiming work, and that setting a pose in one call matches setting its two halves.
 * Most results are compared by distance within a tolerance, but the last test demands exact
 * equality. Forward is +Z when nothing is turned, and angles are in degrees.
 */
using System.Numerics;

namespace CheckpointDrive.Engine.Tests.Core;

public sealed class TransformTests
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void EulerAnglesTurnForwardTheWayTheWorldExpects(float x, float y, float z, float fx, float fy, float fz)
    {
        using var t = new TestGame(_ => { });
        var o = t.Game.CreateObject("O");
        o.Transform.EulerAnglesDegrees = new Vector3(x, y, z);
        // A turn of 90 about Y takes forward from +Z to +X, while 90 about X tips it down to -Y.
        AssertNear(new Vector3(fx, fy, fz), o.Transform.Forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 270, 5)]
    [InlineData(0, 45, 0)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(new Vector3(x, y, z)));
        // Angles come back in the range they went in, so 350 must not return as -10. The wider
        // tolerance is in degrees.
        AssertNear(new Vector3(x, y, z), back, 0.01f);
    }

    [Fact]
    public void ChildrenFollowTheirParentAndKeepTheirWorldPoseWhenReparented()
    {
        using var t = new TestGame(_ => { });
        var parent = t.Game.CreateObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAnglesDegrees = new Vector3(0, 90, 0);
        var child = parent.CreateChild("Child");
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // The parent's quarter turn points the child's local +Z along world +X, so its offset of 1
        // lands at 10 + 1 = 11.
        AssertNear(new Vector3(11, 0, 0), child.Transform.Position);

        // Detaching keeps the world pose by default, so neither position nor direction may change.
        child.Transform.SetParent(null);
        AssertNear(new Vector3(11, 0, 0), child.Transform.Position);
        AssertNear(Vector3.UnitX, child.Transform.Forward);
    }

    [Fact]
    public void RotateAroundAndLookAt()
    {
        using var t = new TestGame(_ => { });
        var cam = t.Game.CreateObject("Cam");
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.Transform.RotateAround(Vector3.Zero, WorldAxes.Up, 90);
        // A quarter turn about the up axis carries a point on -Z to -X, at the same distance of
        // 10.
        AssertNear(new Vector3(-10, 0, 0), cam.Transform.Position);
        cam.Transform.LookAt(Vector3.Zero);
        // From (-10, 0, 0) the origin lies along +X.
        AssertNear(Vector3.UnitX, cam.Transform.Forward);
        AssertNear(WorldAxes.Up, cam.Transform.Up);
    }

    // The physics world and the wheels set a pose in one go; it must land exactly where the two setters
    // put it (the replays compare poses bit for bit), and what hangs below must still see the change.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void PoseSetInOneGoEqualsTheTwoSetters(bool underParent, bool local)
    {
        using var t = new TestGame(_ => { });
        var parent = t.Game.CreateObject("Parent");
        parent.Transform.Position = new Vector3(3.3f, -1.7f, 12.9f);
        parent.Transform.EulerAnglesDegrees = new Vector3(7f, 131f, -4f);
        var position = new Vector3(-0.41f, 2.03f, 584.08624f);
        // The factor makes the quaternion slightly longer than unit length, so a path that
        // normalises differently from the other gives different numbers.
        var rotation = Quaternion.CreateFromYawPitchRoll(0.61f, -0.02f, 1.3f) * 1.0001f;
        SceneObject Make(string name)
        {
            var o = underParent ? parent.CreateChild(name) : t.Game.CreateObject(name);
            // The child lets the test see whether a change of pose reaches what hangs underneath.
            o.CreateChild("Below");
            return o;
        }

        var apart = Make("Apart").Transform;
        var together = Make("Together").Transform;
        // Taken before the pose is set, to be compared with the version afterwards.
        var seenBelow = together.Children[0].Version;
        if (local)
        {
            apart.LocalPosition = position;
            apart.LocalRotation = rotation;
            together.SetLocalPose(position, rotation);
        }
        else
        {
            // Under a parent these world values must be converted to local ones, which is where
            // two paths could round differently.
            apart.Position = position;
            apart.Rotation = rotation;
            together.SetPose(position, rotation);
        }

        // No tolerance here: a difference in the last digit already fails.
        Assert.Equal(apart.LocalPosition, together.LocalPosition);
        Assert.Equal(apart.LocalRotation, together.LocalRotation);
        Assert.Equal(apart.Children[0].Position, together.Children[0].Position);
        // A changed version shows that the child was told its world pose is out of date.
        Assert.NotEqual(seenBelow, together.Children[0].Version);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}

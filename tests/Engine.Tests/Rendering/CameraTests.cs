/*
 * Checks a camera's mapping between world and screen, its matrix overrides and its aspect ratio.
 * Expected pixels are worked out by hand for a 1280 by 720 screen with Y counted upwards, or by
 * sending a point through both directions of the mapping. The cameras come from MakeCamera, and
 * their untouched field of view is what the hand-worked numbers depend on.
 */
using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Engine.Tests.Rendering;

public sealed class CameraTests
{
    private const float Tolerance = 1e-2f;

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(1f, 0f, 10f)]
    [InlineData(0f, 1f, 10f)]
    [InlineData(-2f, -1f, 5f)]
    public void PointsInFrontLandOnTheScreenWithRightOnTheRightAndUpAbove(float x, float y, float z)
    {
        using var t = new TestGame();
        var camera = MakeCamera(t.Game, Vector3.Zero, Vector3.Zero);
        // Half the screen height over the tangent of half the 60 degree vertical field of view,
        // about 623.5 pixels. The point (1, 0, 10) therefore lands at X = 640 + 62.35 = 702.35.
        var pixelsPerSlope = 360f / MathF.Tan(MathF.PI / 6);

        var screen = camera.WorldToScreenPoint(new Vector3(x, y, z));

        Assert.Equal(640f + (pixelsPerSlope * x / z), screen.X, Tolerance);
        Assert.Equal(360f + (pixelsPerSlope * y / z), screen.Y, Tolerance);
        Assert.Equal(z, screen.Z, Tolerance);
    }

    [Fact]
    public void EdgeOfTheFieldOfViewLandsOnTheTopEdge()
    {
        using var t = new TestGame();
        var camera = MakeCamera(t.Game, new Vector3(3, 2, 1), new Vector3(0, 90, 0));
        // At 10 units ahead the view reaches 10 * tan 30° = 5.77 units up. World up can be used
        // because the camera is only turned sideways, not tilted.
        var atTopEdge = camera.Transform.Position + (camera.Transform.Forward * 10f) + (WorldAxes.Up * 10f * MathF.Tan(MathF.PI / 6));

        var screen = camera.WorldToScreenPoint(atTopEdge);

        Assert.Equal(640f, screen.X, Tolerance);
        Assert.Equal(720f, screen.Y, Tolerance);
        Assert.Equal(10f, screen.Z, Tolerance);
    }

    [Fact]
    public void PointsBehindHaveNegativeDepth()
    {
        using var t = new TestGame();
        // Turned half round, the camera looks along negative Z, so the point at Z = 5 is behind
        // it.
        var camera = MakeCamera(t.Game, Vector3.Zero, new Vector3(0, 180, 0));

        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, 5)).Z < 0);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, -5)).Z > 0);
    }

    [Theory]
    [InlineData(false, 100f, 200f)]
    [InlineData(false, 1200f, 700f)]
    [InlineData(true, 10f, 10f)]
    [InlineData(true, 640f, 360f)]
    public void ScreenPointToRayRunsThroughTheWorldPointThatLandsThere(bool orthographic, float px, float py)
    {
        using var t = new TestGame();
        var camera = MakeCamera(t.Game, new Vector3(5, 3, -2), new Vector3(20, 35, 0));
        camera.Orthographic = orthographic;

        var ray = camera.ScreenPointToRay(new Vector2(px, py));
        // Any distance along the ray should project back to the same pixel, in perspective and
        // orthographic view alike; 25 is just one such distance.
        var world = ray.GetPoint(25f);
        var back = camera.WorldToScreenPoint(world);

        Assert.Equal(px, back.X, 0.05f);
        Assert.Equal(py, back.Y, 0.05f);
        Assert.Equal(1f, ray.Direction.Length(), 1e-4f);
    }

    [Fact]
    public void OverriddenMatricesStayUntilReset()
    {
        using var t = new TestGame();
        var camera = MakeCamera(t.Game, Vector3.Zero, Vector3.Zero);
        var computed = camera.WorldToCameraMatrix;

        camera.WorldToCameraMatrix = Matrix4x4.Identity;
        camera.ProjectionMatrix = Matrix4x4.Identity;
        // Moving the camera must not disturb the overrides. It also makes the matrix computed
        // after the reset differ from the one taken at the origin.
        camera.Transform.Position = new Vector3(1, 2, 3);
        Assert.Equal(Matrix4x4.Identity, camera.WorldToCameraMatrix);
        Assert.Equal(Matrix4x4.Identity, camera.ProjectionMatrix);

        camera.ResetWorldToCameraMatrix();
        camera.ResetProjectionMatrix();
        Assert.NotEqual(computed, camera.WorldToCameraMatrix);
        // Seen from a camera at height 2 without rotation, the world origin lies 2 units below.
        Assert.Equal(-2f, camera.WorldToCameraMatrix.TransformPoint(Vector3.Zero).Y, Tolerance);
        Assert.False(camera.HasProjectionOverride);
    }

    [Fact]
    public void AspectFollowsTheTargetTextureUnlessSet()
    {
        using var t = new TestGame();
        var camera = MakeCamera(t.Game, Vector3.Zero, Vector3.Zero);
        Assert.Equal(1280f / 720f, camera.Aspect, 1e-4f);

        camera.TargetTexture = new RenderTexture(256, 128);
        Assert.Equal(2f, camera.Aspect, 1e-4f);

        camera.Aspect = 1f;
        Assert.Equal(1f, camera.Aspect);
        // Dropping the set value returns to the texture's 256 / 128 = 2, not to the screen's
        // ratio.
        camera.ResetAspect();
        Assert.Equal(2f, camera.Aspect, 1e-4f);
    }

    /// <summary>
    /// Takes the rotation as Euler angles in degrees and leaves every camera setting at its
    /// default.
    /// </summary>
    internal static Camera MakeCamera(GameInstance game, Vector3 position, Vector3 euler)
    {
        var obj = game.CreateObject("Camera");
        obj.Transform.Position = position;
        obj.Transform.EulerAnglesDegrees = euler;
        return obj.AddComponent<Camera>();
    }
}

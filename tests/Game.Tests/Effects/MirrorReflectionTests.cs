/*
 * Checks planar mirrors from the reflection matrix up to the passes they add to a rendered frame.
 * FloorMirror makes a square mirror, a viewer camera is added, and RenderFrame lets the mirror
 * render its texture before the viewer draws. A RecordingDevice set on the renderer notes each
 * pass's camera, matrices, viewport, target and object names, and the tests read those notes.
 * Further tests cover when textures and reflection cameras are made, reused and destroyed, and
 * that a first reflection allocates nothing.
 */
using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Effects;

namespace CheckpointDrive.Game.Tests.Effects;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here because
/// s_InsideRendering is static and shared by every mirror in the process.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class MirrorReflectionTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Each row is a plane (normal a, b, c and offset d), a point and its image p - 2(n.p + d)n.
    /// For the floor plane with d = -0.07, height 5 becomes 5 - 2 * 4.93 = -4.86, and a point at
    /// 0.07 lies on the plane and stays put.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, -0.07f, 0f, 5f, -10f, 0f, -4.86f, -10f)]
    [InlineData(0f, 1f, 0f, -0.07f, 3f, 0.07f, 2f, 3f, 0.07f, 2f)]
    [InlineData(1f, 0f, 0f, -2f, 5f, 1f, 1f, -1f, 1f, 1f)]
    [InlineData(0f, 0f, -1f, 3f, 0f, 2f, 0f, 0f, 2f, 6f)]
    public void ReflectionMatrixMirrorsPointsInThePlaneAndUndoesItself(float a, float b, float c, float d, float px, float py, float pz, float ex, float ey, float ez)
    {
        var r = default(Matrix4x4);
        MirrorReflection.CalculateReflectionMatrix(ref r, new Vector4(a, b, c, d));

        AssertClose(new Vector3(ex, ey, ez), r.TransformPoint(new Vector3(px, py, pz)));
        // Mirroring twice must lead back to the start, whatever the plane.
        AssertClose(new Vector3(px, py, pz), (r * r).TransformPoint(new Vector3(px, py, pz)));
        // The fourth row stays 0, 0, 0, 1, so the shift sits in the fourth column.
        // System.Numerics' own Transform methods expect it in the fourth row, hence the use of
        // TransformPoint here.
        Assert.Equal(new Vector4(0, 0, 0, 1), new Vector4(r.M41, r.M42, r.M43, r.M44));
    }

    [Fact]
    public void ReflectionCameraRendersFromBelowTheFloorMirroredThenMovesBack()
    {
        using var t = new EffectsGame();
        var (mirror, material) = FloorMirror(t);
        var viewer = t.AddCameraLookingAt("Main", new Vector3(0, 5, -10), Vector3.Zero);
        var device = new RecordingDevice(t.Game);
        // Set before the frame is rendered, because the device only notes passes drawn while it is
        // in place.
        t.Game.Rendering.Device = device;
        // Kept to prove below that the mirror puts the light count back after its pass.
        var pixelLights = t.Game.Rendering.PixelLightCount;

        t.Game.Rendering.RenderFrame();

        var pass = Assert.Single(device.Reflections);
        // The reflecting plane lies 0.07 above the floor, so the viewer's height of 5 is mirrored
        // to 0.14 - 5 = -4.86.
        AssertClose(new Vector3(0, -4.86f, -10), pass.Position);
        // Mirroring reverses the winding of triangles, so without inverted culling the pass would
        // show back faces.
        Assert.True(pass.InvertCulling);
        Assert.Equal(0, pass.PixelLightCount);
        Assert.Same(mirror.m_ReflectionTexture, pass.Target);
        Assert.Equal(256, pass.Target!.Width);
        // The mirror must be missing from its own reflection, or it would cover the view from
        // below.
        Assert.DoesNotContain("Mirror", pass.Opaque);

        // The viewer's draw comes last, after the reflection it shows is ready, and must see
        // normal culling again.
        var main = device.Draws[^1];
        Assert.Equal("Main", main.CameraName);
        Assert.False(main.InvertCulling);
        // pass.Position was noted during the pass; the camera itself is read now, after the frame,
        // and stands at the viewer's position.
        AssertClose(new Vector3(0, 5, -10), pass.Camera.Transform.Position);
        Assert.Equal(pixelLights, t.Game.Rendering.PixelLightCount);
        Assert.False(t.Game.Rendering.InvertCulling);
        Assert.False(MirrorReflection.s_InsideRendering);
        Assert.Same(mirror.m_ReflectionTexture, material.GetTexture(MirrorReflection.ReflectionTextureProperty));
        Assert.Equal(viewer.Aspect, pass.Camera.Aspect, Tolerance);
    }

    /// <summary>
    /// The cut lies at 0.07, not at the floor: a point at 0.03 is above the floor and still
    /// dropped, while 0.2 is kept.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.2f, true)]
    [InlineData(0.03f, false)]
    [InlineData(-0.5f, false)]
    [InlineData(-3f, false)]
    public void ReflectionKeepsOnlyWhatIsAboveTheClipPlaneAndShowsItWhereTheMirrorImageIs(float height, bool kept)
    {
        using var t = new EffectsGame();
        FloorMirror(t);
        var viewer = t.AddCameraLookingAt("Main", new Vector3(0, 5, -10), Vector3.Zero);
        var device = new RecordingDevice(t.Game);
        t.Game.Rendering.Device = device;

        t.Game.Rendering.RenderFrame();

        var pass = device.Reflections.Single();
        var point = new Vector3(1.5f, height, 2f);
        var clip = pass.Projection.TransformHomogeneous(pass.WorldToCamera.TransformHomogeneous(new Vector4(point, 1f)));
        // A point survives the near plane when clip z is at least -w. The mirror's plane takes the
        // place of the near plane in this projection, so the same test tells above from below.
        Assert.Equal(kept, clip.Z >= -clip.W);

        // The pass may draw only part of the texture: compare where in the texture each lands.
        var image = new Vector3(point.X, 0.14f - point.Y, point.Z);
        // The image height 0.14 - y is the point mirrored at 0.07. The viewer's own matrices then
        // tell where on screen that image belongs.
        var seen = viewer.ProjectionMatrix.TransformHomogeneous(viewer.WorldToCameraMatrix.TransformHomogeneous(new Vector4(image, 1f)));
        var vp = pass.Viewport;
        // Both sides run from 0 to 2 across the full texture. The pass's coordinate is first
        // shrunk to its viewport and then shifted: with X 0.25 and Width 0.5, the middle of the
        // pass gives 0.5 + 0.5 = 1, the middle of the texture.
        Assert.Equal((seen.X / seen.W) + 1f, (vp.X * 2f) + (((clip.X / clip.W) + 1f) * vp.Width), Tolerance);
        Assert.Equal((seen.Y / seen.W) + 1f, (vp.Y * 2f) + (((clip.Y / clip.W) + 1f) * vp.Height), Tolerance);
    }

    /// <summary>
    /// The whole texture is expected when the outline covers the view, as from 2 above the middle
    /// of a 20 wide floor or over a 200 wide one. From further off, just a part is drawn.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, 5f, -10f, false)]
    [InlineData(2f, 0f, 5f, -10f, false)]
    [InlineData(20f, 0f, 2f, 0f, true)]
    [InlineData(200f, 0f, 5f, -10f, true)]
    public void PassDrawsOnlyTheTexelsUnderTheMirrorsOutline(float size, float x, float y, float z, bool whole)
    {
        using var t = new EffectsGame();
        var (mirror, _) = FloorMirror(t, size);
        var viewer = t.AddCameraLookingAt("Main", new Vector3(x, y, z), Vector3.Zero);
        var device = new RecordingDevice(t.Game);
        t.Game.Rendering.Device = device;

        t.Game.Rendering.RenderFrame();

        var vp = device.Reflections.Single().Viewport;
        var texels = mirror.m_ReflectionTexture!.Width;
        Assert.Equal(whole, vp == ViewportRect.Full);
        foreach (var edge in new[] { vp.X, vp.Y, vp.Width, vp.Height })
        {
            // Viewport edges must fall on whole texels, so a fraction times the texture width has
            // to be a whole number.
            Assert.Equal(MathF.Round(edge * texels), edge * texels, 1e-3f);
        }

        // Every corner of the mirror that the viewer sees lies inside the drawn part of the texture.
        var half = size / 2f;
        // The mirror is centred on the origin and lies flat, so its corners are half its size away
        // along x and z.
        foreach (var corner in new[] { new Vector3(-half, 0, -half), new Vector3(half, 0, -half), new Vector3(-half, 0, half), new Vector3(half, 0, half) })
        {
            var clip = viewer.ProjectionMatrix.TransformHomogeneous(viewer.WorldToCameraMatrix.TransformHomogeneous(new Vector4(corner, 1f)));
            // Corners off screen are pulled to the nearest screen edge, since nothing beyond it
            // needs drawing.
            var u = Math.Clamp(((clip.X / clip.W) + 1f) / 2f, 0f, 1f);
            var v = Math.Clamp(((clip.Y / clip.W) + 1f) / 2f, 0f, 1f);
            Assert.InRange(u, vp.X, vp.X + vp.Width);
            Assert.InRange(v, vp.Y, vp.Y + vp.Height);
        }
    }

    [Theory]
    [InlineData(30f, 45f, 0f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(-20f, 300f, 0f)]
    public void ReflectionCameraKeepsYawAndRollWithPitchForcedToZero(float pitch, float yaw, float roll)
    {
        using var t = new EffectsGame();
        // The floor is made 200 wide so that it reaches far out in the directions the rows look.
        FloorMirror(t, size: 200f);
        var viewer = t.AddCamera("Main", new Vector3(0, 5, 0), new Vector3(pitch, yaw, roll));
        // Read back from the transform, so both sides of the comparison have been through the same
        // conversion to angles; 300 and -60 would otherwise count as different.
        var expected = viewer.Transform.EulerAnglesDegrees;
        var device = new RecordingDevice(t.Game);
        t.Game.Rendering.Device = device;

        t.Game.Rendering.RenderFrame();

        var pass = device.Reflections.Single();
        Assert.Equal(0f, pass.Euler.X, 0.01f);
        Assert.Equal(expected.Y, pass.Euler.Y, 0.01f);
        Assert.Equal(expected.Z, pass.Euler.Z, 0.01f);
    }

    /// <summary>
    /// Reflection cameras are kept in a dictionary keyed by the viewing camera. Two viewers over
    /// two frames therefore give four passes but still two cameras, reused in the second frame.
    /// </summary>
    [Fact]
    public void EachViewingCameraGetsItsOwnNamedReflectionCameraSharingOneTexture()
    {
        using var t = new EffectsGame();
        var (mirror, _) = FloorMirror(t);
        var left = t.AddCameraLookingAt("Left", new Vector3(-4, 5, -10), Vector3.Zero);
        var right = t.AddCameraLookingAt("Right", new Vector3(4, 5, -10), Vector3.Zero);
        var device = new RecordingDevice(t.Game);
        t.Game.Rendering.Device = device;

        t.Game.Rendering.RenderFrame();
        t.Game.Rendering.RenderFrame();

        Assert.Equal(2, mirror.m_ReflectionCameras.Count);
        Assert.Equal($"Mirror Refl Camera id{mirror.Id} for {left.Id}", mirror.m_ReflectionCameras[left].Object.Name);
        Assert.Equal($"Mirror Refl Camera id{mirror.Id} for {right.Id}", mirror.m_ReflectionCameras[right].Object.Name);
        // They stay disabled so that the renderer does not draw them as ordinary cameras; the
        // mirror renders them itself.
        Assert.All(mirror.m_ReflectionCameras.Values, c => Assert.False(c.Enabled));
        Assert.All(mirror.m_ReflectionCameras.Values, c => Assert.NotNull(c.GetComponent<Skybox>()));
        Assert.All(mirror.m_ReflectionCameras.Values, c => Assert.NotNull(c.GetComponent<FlareLayer>()));
        Assert.Equal(4, device.Reflections.Count());
        Assert.All(device.Reflections, d => Assert.Same(mirror.m_ReflectionTexture, d.Target));
        // Counted among the game's objects as well, which would reveal cameras created again and
        // forgotten by the dictionary.
        Assert.Equal(2, t.Game.Objects.Count(o => o.Name.StartsWith("Mirror Refl Camera", StringComparison.Ordinal)));
    }

    // A pond behind the camera at the start comes into view mid-drive: its texture, its reflection camera and
    // the pass's view were all made before, and that first reflection allocates nothing. So too when the
    // mirror was switched off and on again first, as a level's start hides every stage and shows the chosen one.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mirror_first_seen_after_the_start_reflects_without_allocating(bool switchedOffAndOn)
    {
        using var t = new EffectsGame();
        var (mirror, _) = FloorMirror(t);
        // The viewer stands at the floor's edge and looks away from it, so the mirror is out of
        // sight at first.
        var viewer = t.AddCameraLookingAt("Main", new Vector3(0, 5, -10), new Vector3(0, 5, -30));
        t.Step();
        if (switchedOffAndOn)
        {
            mirror.Object.SetActive(false);
            mirror.Object.SetActive(true);
            t.Step();
        }

        // The pass that a started mirror draws once, in view or not, happens here and stays out of
        // the measurement.
        t.Game.Rendering.RenderFrame();
        var passes = t.Game.Rendering.RenderCount;

        // Only the view changes between the two frames, so bytes counted next come from the
        // reflection coming into sight.
        viewer.Transform.LookAt(Vector3.Zero);
        var allocated = ThreadAllocations.During(t.Game.Rendering.RenderFrame);

        // Two more renders, the reflection and the viewer's own, prove that the measured frame did
        // reflect; zero bytes would mean little without it.
        Assert.Equal(passes + 2, t.Game.Rendering.RenderCount);
        Assert.Same(mirror.m_ReflectionCameras[viewer].TargetTexture, mirror.m_ReflectionTexture);
        Assert.Equal(0, allocated);
    }

    // A replay's camera is made once the drive is over, long after the pond started: its reflection camera is
    // made in the frame the camera appears, and its first look at the pond allocates nothing.
    [Fact]
    public void A_camera_made_after_the_mirror_started_sees_its_reflection_without_allocating()
    {
        using var t = new EffectsGame();
        var (mirror, _) = FloorMirror(t);
        t.AddCameraLookingAt("Main", new Vector3(0, 5, -10), new Vector3(0, 5, -30));
        t.Step();
        t.Game.Rendering.RenderFrame();

        var replay = t.AddCameraLookingAt("Replay", new Vector3(2, 5, -10), Vector3.Zero);
        // This step is where the mirror notices the new camera and prepares for it; without it
        // that work would fall into the measured frame.
        t.Step();
        var allocated = ThreadAllocations.During(t.Game.Rendering.RenderFrame);

        Assert.True(mirror.m_ReflectionCameras.ContainsKey(replay));
        Assert.Equal(0, allocated);
    }

    // The first pass makes the reflection's target and its sky on the GPU: it is drawn in the first frame
    // after the mirror starts, the pond still out of sight, and only then.
    [Fact]
    public void A_started_mirror_reflects_once_in_the_next_frame_drawn_though_out_of_view()
    {
        using var t = new EffectsGame();
        var (mirror, _) = FloorMirror(t);
        t.AddCameraLookingAt("Main", new Vector3(0, 5, -10), new Vector3(0, 5, -30));
        // In place before the first step, so a pass drawn too early would be noted too.
        var device = new RecordingDevice(t.Game);
        t.Game.Rendering.Device = device;
        t.Step();

        t.Game.Rendering.RenderFrame();
        t.Game.Rendering.RenderFrame();

        // Two frames were rendered but one pass was noted, so the second frame skipped the unseen
        // mirror.
        var pass = Assert.Single(device.Reflections);
        Assert.Same(mirror.m_ReflectionTexture, pass.Target);
        // The mirror is absent from the viewer's own draw, which confirms that it really was out
        // of view.
        Assert.DoesNotContain("Mirror", device.Draws[^1].Opaque);
    }

    /// <summary>
    /// Bit 4 is cleared and the rest is kept: 0b11111 becomes 0b01111, layer 4 alone becomes 0, and
    /// a mask without that bit passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(-1, ~(1 << 4))]
    [InlineData(0b11111, 0b01111)]
    [InlineData(1 << 4, 0)]
    [InlineData(0b100000001, 0b100000001)]
    public void CullingMaskNeverHasLayerFour(int reflectLayers, int expected)
    {
        using var t = new EffectsGame();
        var (mirror, _) = FloorMirror(t);
        mirror.m_ReflectLayers = reflectLayers;
        t.AddCameraLookingAt("Main", new Vector3(0, 5, -10), Vector3.Zero);
        var device = new RecordingDevice(t.Game);
        t.Game.Rendering.Device = device;

        t.Game.Rendering.RenderFrame();

        Assert.Equal(expected, device.Reflections.Single().CullingMask);
    }

    // A box with a lighter stand-in from 30 m on, 11 m from the viewer: on screen it is drawn in full, in the
    // small reflection (a texel several pixels wide) the stand-in takes over that many times nearer; a texture
    // as wide as the screen reflects it in full.
    [Theory]
    [InlineData(256, "light")]
    [InlineData(2048, "full")]
    public void TheReflectionTakesLighterStandInsAsMuchNearerAsItsTexelsAreWiderThanPixels(int textureSize, string reflected)
    {
        using var t = new EffectsGame();
        var (mirror, _) = FloorMirror(t);
        mirror.m_TextureSize = textureSize;
        t.AddCameraLookingAt("Main", new Vector3(0, 5, -10), Vector3.Zero);
        var device = new RecordingDevice(t.Game);
        t.Game.Rendering.Device = device;
        // The two ranges meet at 30, so a pass draws one of the boxes and its name tells which
        // detail level was chosen. The box is about 10.8 from the viewer. With 256 texels on a
        // 1280 by 720 screen a texel covers 5 pixels across or 2.8 down, which brings the change
        // from 30 to 6 or 10.7, nearer than the box either way.
        foreach (var (name, from, upTo) in new[] { ("full", 0f, 30f), ("light", 30f, float.PositiveInfinity) })
        {
            var box = t.Game.CreateObject(name);
            box.Transform.Position = new Vector3(0f, 1f, 0f);
            var renderer = box.AddComponent<MeshRenderer>();
            renderer.Mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build();
            renderer.SharedMaterial = new Material();
            (renderer.DrawnFrom, renderer.DrawnUpTo) = (from, upTo);
        }

        t.Game.Rendering.RenderFrame();

        Assert.Equal([reflected], device.Reflections.Single().Opaque);
        // The viewer also draws the mirror itself, so that name is filtered out before comparing.
        Assert.Equal(["full"], device.Draws[^1].Opaque.Where(n => n != "Mirror"));
    }

    [Fact]
    public void ChangingTheTextureSizeRecreatesTheTextureUnderTheSameName()
    {
        using var t = new EffectsGame();
        var (mirror, _) = FloorMirror(t);
        t.AddCameraLookingAt("Main", new Vector3(0, 5, -10), Vector3.Zero);
        t.Game.Rendering.RenderFrame();
        var first = mirror.m_ReflectionTexture!;
        // With the size unchanged, the second frame must reuse the texture instead of making a new
        // one.
        t.Game.Rendering.RenderFrame();
        Assert.Same(first, mirror.m_ReflectionTexture);

        mirror.m_TextureSize = 512;
        // Setting the size does nothing by itself; the next rendered frame compares it with the
        // remembered size, releases the old texture and makes the new one.
        t.Game.Rendering.RenderFrame();

        var second = mirror.m_ReflectionTexture!;
        Assert.True(first.IsReleased);
        Assert.Equal((512, 512, 16), (second.Width, second.Height, second.DepthBits));
        Assert.True(second.IsPowerOfTwo);
        Assert.Equal("__MirrorReflection" + mirror.Id, second.Name);
        Assert.Equal(first.Name, second.Name);
        Assert.Equal(512, mirror.m_OldReflectionTextureSize);
    }

    [Fact]
    public void DisablingDestroysTheTextureAndCamerasAndEnablingStartsAfresh()
    {
        using var t = new EffectsGame();
        var (mirror, material) = FloorMirror(t);
        t.AddCameraLookingAt("Main", new Vector3(0, 5, -10), Vector3.Zero);
        t.AddCameraLookingAt("Other", new Vector3(3, 5, -10), Vector3.Zero);
        t.Game.Rendering.RenderFrame();
        var texture = mirror.m_ReflectionTexture!;
        // Copied to an array, because disabling empties the dictionary and the cameras must still
        // be at hand to check.
        var cameras = mirror.m_ReflectionCameras.Values.ToArray();

        mirror.Enabled = false;

        Assert.True(texture.IsReleased);
        Assert.Null(mirror.m_ReflectionTexture);
        Assert.Empty(mirror.m_ReflectionCameras);
        Assert.All(cameras, c => Assert.True(c.Object.IsDestroyed));
        // The material is not cleared on disabling and goes on holding the released texture.
        Assert.Same(texture, material.GetTexture(MirrorReflection.ReflectionTextureProperty));

        t.Step();
        mirror.Enabled = true;
        t.Game.Rendering.RenderFrame();
        Assert.NotSame(texture, mirror.m_ReflectionTexture);
        Assert.Equal(2, mirror.m_ReflectionCameras.Count);
        // Two and not four: the cameras from before the disabling have left the game, and enabling
        // made one new camera for each viewer.
        Assert.Equal(2, t.Game.Objects.Count(o => o.Name.StartsWith("Mirror Refl Camera", StringComparison.Ordinal)));
    }

    [Fact]
    public void MaterialWithoutTheReflectionSlotIsLeftAloneButTheReflectionStillRenders()
    {
        using var t = new EffectsGame();
        var (mirror, _) = FloorMirror(t);
        var plain = new Material(Color.Gray);
        // A plain material has no reflection slot. The mirror must still render its pass, but must
        // not add the property to a material that lacks it.
        mirror.GetComponent<Renderer>()!.SharedMaterial = plain;
        t.AddCameraLookingAt("Main", new Vector3(0, 5, -10), Vector3.Zero);
        var device = new RecordingDevice(t.Game);
        t.Game.Rendering.Device = device;

        t.Game.Rendering.RenderFrame();

        Assert.Single(device.Reflections);
        Assert.False(plain.HasProperty(MirrorReflection.ReflectionTextureProperty));
    }

    [Fact]
    public void NoMirrorRendersInsideAnotherMirrorsPassOrWhenItsRendererIsOff()
    {
        using var t = new EffectsGame();
        var (floor, _) = FloorMirror(t);
        var (wall, _) = FloorMirror(t, size: 6f);
        // Layer 0 is not masked out of reflections as layer 4 is, so each mirror can appear in the
        // other's pass and would start a nested one if nothing held it back.
        floor.Object.Layer = 0;
        wall.Object.Layer = 0;
        wall.Transform.Position = new Vector3(0, 3, 4);
        // Tilted by 90 degrees, the flat mirror stands upright behind the floor's middle.
        wall.Transform.EulerAnglesDegrees = new Vector3(-90, 0, 0);
        t.AddCameraLookingAt("Main", new Vector3(0, 5, -10), Vector3.Zero);
        var device = new RecordingDevice(t.Game);
        t.Game.Rendering.Device = device;

        t.Game.Rendering.RenderFrame();
        Assert.Equal(2, device.Reflections.Count());
        // One reflection for each mirror and the viewer's draw make three; nested passes would
        // raise the count.
        Assert.Equal(3, device.Draws.Count);

        device.Draws.Clear();
        // Set by hand to put the mirrors in the state they have during another mirror's pass.
        MirrorReflection.s_InsideRendering = true;
        try
        {
            t.Game.Rendering.RenderFrame();
        }
        finally
        {
            // The flag is static, so leaving it set after a failure would stop mirrors in later
            // tests as well.
            MirrorReflection.s_InsideRendering = false;
        }

        Assert.Empty(device.Reflections);

        device.Draws.Clear();
        // The wall's component stays enabled; switching off its renderer alone must end its passes
        // and leave the floor's.
        wall.GetComponent<Renderer>()!.Enabled = false;
        t.Game.Rendering.RenderFrame();
        Assert.Single(device.Reflections);
    }

    /// <summary>
    /// The mirror has no parent and keeps its default place, flat at height 0. Its material comes
    /// from Mirrors.CreateMaterial and so has the reflection slot. The shared material is returned
    /// because the mirror writes its texture there.
    /// </summary>
    private static (MirrorReflection Mirror, Material Material) FloorMirror(EffectsGame t, float size = 20f)
    {
        var mirror = Mirrors.AddMirror(t.Game, null, "Mirror", new Vector2(size, size), Mirrors.CreateMaterial(Color.White));
        return (mirror, mirror.GetComponent<Renderer>()!.SharedMaterial!);
    }

    /// <summary>
    /// Compared one coordinate at a time, so a failure shows which axis is off.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, Tolerance);
        Assert.Equal(expected.Y, actual.Y, Tolerance);
        Assert.Equal(expected.Z, actual.Z, Tolerance);
    }
}

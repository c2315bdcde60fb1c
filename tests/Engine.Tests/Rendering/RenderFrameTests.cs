/*
 * Checks which cameras and renderers a frame draws, and in what order, without a real graphics
 * device. RecordingDevice takes the device's place and notes the names in each RenderView it is
 * handed. Watcher sits on the boxes made by Visible, notes each camera about to draw its box and
 * can start another camera's render from inside that callback. A test sets up the scene, calls
 * RenderFrame and compares the recorded names. The lists keep growing from frame to frame, so a
 * test that renders twice clears them in between.
 */
using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Engine.Tests.Rendering;

public sealed class RenderFrameTests
{
    [Fact]
    public void CamerasDrawTextureTargetsFirstThenByDepthAndDisabledOnesOnlyOnRequest()
    {
        using var t = new TestGame();
        var device = new RecordingDevice();
        t.Game.Rendering.Device = device;
        var late = Named(CameraTests.MakeCamera(t.Game, Vector3.Zero, Vector3.Zero), "late", depth: 5);
        var early = Named(CameraTests.MakeCamera(t.Game, Vector3.Zero, Vector3.Zero), "early", depth: -1);
        // Has the highest depth of all, so only its texture target can put it first.
        var texture = Named(CameraTests.MakeCamera(t.Game, Vector3.Zero, Vector3.Zero), "texture", depth: 9);
        texture.TargetTexture = new RenderTexture(64, 64);
        var off = Named(CameraTests.MakeCamera(t.Game, Vector3.Zero, Vector3.Zero), "off", depth: 0);
        off.Enabled = false;

        t.Game.Rendering.RenderFrame();
        Assert.Equal(["texture", "early", "late"], device.Cameras);

        device.Cameras.Clear();
        // A direct call draws the camera even though it is disabled; Enabled only decides whether
        // RenderFrame picks it.
        off.Render();
        Assert.Equal(["off"], device.Cameras);

        // Under a UI that hides the screen only what draws into a texture (which the UI may show) draws.
        device.Cameras.Clear();
        t.Game.Rendering.RenderFrame(screenHidden: true);
        Assert.Equal(["texture"], device.Cameras);
    }

    [Fact]
    public void MainCameraIsTheTaggedOneElseTheFirstEnabled()
    {
        using var t = new TestGame();
        var first = CameraTests.MakeCamera(t.Game, Vector3.Zero, Vector3.Zero);
        var tagged = CameraTests.MakeCamera(t.Game, Vector3.Zero, Vector3.Zero);
        Assert.Same(first, t.Game.Rendering.MainCamera);

        tagged.Object.Tag = "MainCamera";
        Assert.Same(tagged, t.Game.Rendering.MainCamera);

        // The tag counts only while its camera is enabled, so the choice falls back to the first
        // one.
        tagged.Enabled = false;
        Assert.Same(first, t.Game.Rendering.MainCamera);
    }

    [Fact]
    public void BeforeRenderRunsOnlyForObjectsTheCameraSeesAndMayRenderAnotherCamera()
    {
        using var t = new TestGame();
        var device = new RecordingDevice();
        t.Game.Rendering.Device = device;
        var viewer = Named(CameraTests.MakeCamera(t.Game, Vector3.Zero, Vector3.Zero), "viewer", depth: 0);
        var hidden = Named(CameraTests.MakeCamera(t.Game, Vector3.Zero, Vector3.Zero), "reflection", depth: 0);
        // Disabled, so the frame does not draw it by itself and it can only be reached through
        // inView's callback.
        hidden.Enabled = false;
        var inView = Visible(t.Game, new Vector3(0, 0, 10), layer: 0);
        var behind = Visible(t.Game, new Vector3(0, 0, -10), layer: 0);
        var masked = Visible(t.Game, new Vector3(0, 0, 10), layer: 4);
        // Clears bit 4 and leaves the other layers visible. The masked box stands exactly where
        // inView does, so only its layer can keep it out.
        viewer.CullingMask = ~(1 << 4);
        hidden.CullingMask = ~(1 << 4);
        inView.Then = hidden;

        t.Game.Rendering.RenderFrame();

        Assert.Equal(["viewer", "reflection"], inView.Seen);
        Assert.Empty(behind.Seen);
        Assert.Empty(masked.Seen);
        // The viewer starts first, but its callback runs the reflection to the end before the
        // viewer's own view reaches the device. The reflection sees the same box, so the callback
        // runs a second time, and there the guard stops it.
        Assert.Equal(["reflection", "viewer"], device.Cameras);
        Assert.Null(t.Game.Rendering.CurrentCamera);
    }

    [Fact]
    public void ARenderThatKeepsAskingForItselfIsCutOffAndLogged()
    {
        using var t = new TestGame();
        var camera = CameraTests.MakeCamera(t.Game, Vector3.Zero, Vector3.Zero);
        var watcher = Visible(t.Game, new Vector3(0, 0, 10), layer: 0);
        watcher.Then = camera;
        // Without the guard each callback renders the same camera again, so only the renderer's
        // own nesting limit can end the chain.
        watcher.Guarded = false;

        t.Game.Rendering.RenderFrame();

        // One callback for each nested render: the frame's own and seven inside it. The current
        // camera must still be cleared after the cut-off.
        Assert.Equal(8, watcher.Seen.Count);
        Assert.Null(t.Game.Rendering.CurrentCamera);
    }

    [Fact]
    public void TransparentRenderersDrawFarthestFirst()
    {
        using var t = new TestGame();
        var device = new RecordingDevice();
        t.Game.Rendering.Device = device;
        CameraTests.MakeCamera(t.Game, Vector3.Zero, Vector3.Zero);
        // Created in an order that is sorted neither way, so neither creation order nor its
        // reverse gives the expected result.
        foreach (var z in new[] { 5f, 20f, 10f })
        {
            var sprite = t.Game.CreateObject($"s{z}").AddComponent<SpriteRenderer>();
            sprite.Transform.Position = new Vector3(0, 0, z);
        }

        t.Game.Rendering.RenderFrame();

        Assert.Equal(["s20", "s10", "s5"], device.Transparent);
    }

    [Fact]
    public void OpaqueRenderersDrawNearestFirstTheGroundLastAndNothingBeyondTheCamerasReach()
    {
        using var t = new TestGame();
        var device = new RecordingDevice();
        t.Game.Rendering.Device = device;
        var camera = CameraTests.MakeCamera(t.Game, Vector3.Zero, Vector3.Zero);
        camera.FarClip = 500f;
        foreach (var z in new[] { 40f, 5f, 600f, 20f, 150f })
        {
            Visible(t.Game, new Vector3(0, 0, z), layer: 0).Object.Name = $"b{z}";
        }

        foreach (var z in new[] { 30f, 2f })
        {
            var ground = Visible(t.Game, new Vector3(0, 0, z), layer: 0);
            ground.Object.Name = $"g{z}";
            ground.GetComponent<MeshRenderer>()!.IsGround = true;
        }

        t.Game.Rendering.RenderFrame();
        // The box at 600 lies past the far clip of 500. Ground comes after the other boxes even at
        // z = 2, nearer than all of them, and is itself sorted nearest first.
        Assert.Equal(["b5", "b20", "b40", "b150", "g2", "g30"], device.Opaque);

        device.Opaque.Clear();
        // Shorter than the far clip, so now the box at 150 drops out as well.
        camera.CullDistance = 100f;
        t.Game.Rendering.RenderFrame();
        Assert.Equal(["b5", "b20", "b40", "g2", "g30"], device.Opaque);
    }

    /// <summary>
    /// The first case has fog, a skybox clear and a sky material together, and only then is b402
    /// left out. Each other case takes away one of the three and the box is drawn again.
    /// </summary>
    [Theory]
    [InlineData(true, CameraClearMode.Skybox, true, new[] { "b300", "b400" })]
    [InlineData(false, CameraClearMode.Skybox, true, new[] { "b300", "b400", "b402" })]
    [InlineData(true, CameraClearMode.SolidColor, true, new[] { "b300", "b400", "b402" })]
    [InlineData(true, CameraClearMode.Skybox, false, new[] { "b300", "b400", "b402" })]
    public void NothingWhollyPastTheFogsEndIsDrawnUnderTheSky(bool fog, CameraClearMode clear, bool sky, string[] drawn)
    {
        using var t = new TestGame();
        var device = new RecordingDevice();
        t.Game.Rendering.Device = device;
        t.Game.Rendering.FogEnabled = fog;
        if (!sky)
        {
            t.Game.Rendering.SkyMaterial = null;
        }

        t.Game.Rendering.FogStart = 100f;
        t.Game.Rendering.FogEnd = 400f;
        var camera = CameraTests.MakeCamera(t.Game, Vector3.Zero, Vector3.Zero);
        // Well beyond the farthest box, so the far clip cannot be what removes it.
        camera.FarClip = 700f;
        camera.ClearMode = clear;

        // Unit boxes: the one centred at 400 reaches into the fog's last half metre, the one at 402 lies wholly past it.
        foreach (var z in new[] { 300f, 400f, 402f })
        {
            Visible(t.Game, new Vector3(0, 0, z), layer: 0).Object.Name = $"b{z}";
        }

        t.Game.Rendering.RenderFrame();

        Assert.Equal(drawn, device.Opaque);
    }

    // A detailed box drawn up to 100 m and its light stand-in drawn from there on, measured to the nearest point of
    // the unit box (centre 0.5 m beyond): exactly one of the two is drawn at any distance, the hand-over included;
    // a camera whose distances count four times over hands over at a quarter of the distance.
    [Theory]
    [InlineData(10f, 1f, "detailed")]
    [InlineData(100.4f, 1f, "detailed")]
    [InlineData(100.5f, 1f, "light")]
    [InlineData(300f, 1f, "light")]
    [InlineData(20f, 4f, "detailed")]
    [InlineData(30f, 4f, "light")]
    public void ADetailedRendererAndItsLightStandInHandOverAtOneDistance(float z, float detailScale, string drawn)
    {
        using var t = new TestGame();
        var device = new RecordingDevice();
        t.Game.Rendering.Device = device;
        // The fog's end could otherwise hide the box at 300.
        t.Game.Rendering.FogEnabled = false;
        var camera = CameraTests.MakeCamera(t.Game, Vector3.Zero, Vector3.Zero);
        camera.FarClip = 700f;
        // The distance is multiplied before it is compared with 100. At scale 1, z = 100.4 gives
        // 99.9 (detailed) and z = 100.5 gives exactly 100, which already belongs to the light one.
        // At scale 4, z = 20 gives 19.5·4 = 78 and z = 30 gives 118.
        camera.DetailDistanceScale = detailScale;
        var detailed = Visible(t.Game, new Vector3(0, 0, z), layer: 0);
        detailed.Object.Name = "detailed";
        detailed.GetComponent<MeshRenderer>()!.DrawnUpTo = 100f;
        var light = Visible(t.Game, new Vector3(0, 0, z), layer: 0);
        light.Object.Name = "light";
        light.GetComponent<MeshRenderer>()!.DrawnFrom = 100f;

        t.Game.Rendering.RenderFrame();

        Assert.Equal([drawn], device.Opaque);
    }

    private static Camera Named(Camera camera, string name, float depth)
    {
        camera.Object.Name = name;
        camera.Depth = depth;
        return camera;
    }

    /// <summary>
    /// Makes a unit box, so its near face is half a metre before the given position. The Watcher is
    /// returned, not the renderer, which callers fetch with GetComponent when they need to change
    /// it.
    /// </summary>
    private static Watcher Visible(GameInstance game, Vector3 position, int layer)
    {
        var obj = game.CreateObject("box");
        obj.Layer = layer;
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build();
        renderer.SharedMaterial = new Material();
        return obj.AddComponent<Watcher>();
    }

    private sealed class Watcher : Component
    {
        public List<string> Seen { get; } = [];

        public Camera? Then { get; set; }

        /// <summary>
        /// When off, the callback renders Then again even from within its own render.
        /// </summary>
        public bool Guarded { get; set; } = true;

        private bool Inside { get; set; }

        protected internal override void OnBeforeRender(Camera camera)
        {
            // Noted before the guard is checked, so nested calls show up in the list too.
            Seen.Add(camera.Object.Name);
            if (Inside && Guarded)
            {
                return;
            }

            Inside = true;
            Then?.Render();
            // Cleared again so that the next camera or frame can set off Then once more.
            Inside = false;
        }
    }

    private sealed class RecordingDevice : IRenderDevice
    {
        public List<string> Cameras { get; } = [];

        public List<string> Transparent { get; } = [];

        public List<string> Opaque { get; } = [];

        /// <summary>
        /// Runs once for each camera drawn and keeps the order of the view's lists, so the recorded
        /// names show the renderer's sorting.
        /// </summary>
        public void Draw(RenderView view)
        {
            Cameras.Add(view.Camera.Object.Name);
            foreach (var r in view.Opaque)
            {
                Opaque.Add(r.Object.Name);
            }

            foreach (var r in view.Transparent)
            {
                Transparent.Add(r.Object.Name);
            }
        }
    }
}

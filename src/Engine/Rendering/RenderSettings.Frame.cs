using System.Numerics;

namespace CheckpointDrive.Engine.Rendering;

public sealed partial class RenderSettings
{
    private static readonly Comparison<(float Key, Renderer Renderer)> FarthestFirst = static (a, b) => b.Key.CompareTo(a.Key);
    private static readonly Comparison<(float Key, Renderer Renderer)> NearestFirst = static (a, b) => a.Key.CompareTo(b.Key);
    private readonly List<Camera> _drawOrder = [];
    // The frame's view and a mirror's pass inside it, made ahead: a mirror first seen mid-drive grows nothing.
    private readonly List<RenderView> _views = [new RenderView(), new RenderView()];
    // Room for a busy view from the start, so that more of a stage coming into view mid-drive grows nothing.
    private readonly List<(float Key, Renderer Renderer)> _sortBuffer = new(RenderView.Room);
    private readonly List<(float Key, Renderer Renderer)> _opaqueBuffer = new(RenderView.Room);
    private readonly List<(float Key, Renderer Renderer)> _groundBuffer = new(RenderView.Room);
    private const int MaxNesting = 8;
    private int _depth;
    private long _stamp;

    /// <summary>What draws the views; set by a windowed host, null when headless.</summary>
    public IRenderDevice? Device { get; set; }

    /// <summary>The camera drawing right now (the innermost when one render asks for another), or null.</summary>
    public Camera? CurrentCamera { get; private set; }

    /// <summary>Camera renders since the start, nested ones included.</summary>
    public long RenderCount { get; private set; }

    /// <summary>
    /// Draws the frame: every enabled camera, render-texture cameras first, then by depth (creation
    /// order among equals). Hosts call it after <see cref="GameInstance.RunFrame"/>.
    /// </summary>
    public void RenderFrame() => RenderFrame(screenHidden: false);

    /// <summary>
    /// Draws the frame as <see cref="RenderFrame()"/> does, but when
    /// <paramref name="screenHidden"/> (the UI covers the whole screen opaque) only the cameras drawing into
    /// textures draw, for what the UI may show of them.
    /// </summary>
    public void RenderFrame(bool screenHidden)
    {
        _drawOrder.Clear();
        foreach (var camera in _cameras)
        {
            if (camera.IsActiveAndEnabled && !(screenHidden && camera.TargetTexture is null))
            {
                InsertInDrawOrder(camera);
            }
        }

        for (var i = 0; i < _drawOrder.Count; i++)
        {
            RenderCamera(_drawOrder[i]);
        }
    }

    /// <summary>
    /// Renders one camera now: works out what it sees, calls the before-render hooks of the objects
    /// it sees, then hands the view to the device.
    /// </summary>
    public void RenderCamera(Camera camera)
    {
        if (camera.IsDestroyed || camera.TargetTexture is { IsReleased: true })
        {
            return;
        }

        if (_depth >= MaxNesting)
        {
            _log.Once("render-nesting", LogLevel.Error, $"Renders nested more than {MaxNesting} deep (a before-render hook of something {camera.Object.Path} sees renders again); the innermost is skipped");
            return;
        }

        if (_depth == _views.Count)
        {
            _views.Add(new RenderView());
        }

        var view = _views[_depth++];
        var outer = CurrentCamera;
        CurrentCamera = camera;
        try
        {
            view.Clear();
            view.Camera = camera;
            view.Stamp = ++_stamp;
            Collect(camera, view);
            camera.Game.Lifecycle.RunBeforeRender(camera, view);
            view.InvertCulling = InvertCulling;
            RenderCount++;
            Device?.Draw(view);
        }
        finally
        {
            CurrentCamera = outer;
            _depth--;
        }
    }

    /// <summary>
    /// Lets go of the last frame's cameras and renderers. Called when a scene unloads: until the next frame
    /// is drawn they would keep the whole unloaded scene reachable through the load's compacting collection,
    /// and with frames allocating nothing, no later collection would come to free it.
    /// </summary>
    internal void ForgetDrawnFrame()
    {
        _drawOrder.Clear();
        _sortBuffer.Clear();
        _opaqueBuffer.Clear();
        _groundBuffer.Clear();
        foreach (var view in _views)
        {
            view.Clear();
            view.Camera = null!;
        }
    }

    /// <summary>The sky a camera clears to: its own skybox's when it has one, else the scene's; null when it clears otherwise.</summary>
    public Material? SkyFor(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (camera.ClearMode != CameraClearMode.Skybox)
        {
            return null;
        }

        var own = camera.GetComponent<Skybox>();
        return own is { IsActiveAndEnabled: true, Material: not null } ? own.Material : SkyMaterial;
    }

    private static void AddNearestFirst(List<(float Key, Renderer Renderer)> found, List<Renderer> drawn)
    {
        found.Sort(NearestFirst);
        foreach (var (_, renderer) in found)
        {
            drawn.Add(renderer);
        }
    }

    private void InsertInDrawOrder(Camera camera)
    {
        var i = _drawOrder.Count;
        while (i > 0 && DrawsAfter(_drawOrder[i - 1], camera))
        {
            i--;
        }

        _drawOrder.Insert(i, camera);
    }

    private static bool DrawsAfter(Camera a, Camera b)
    {
        var aScreen = a.TargetTexture is null;
        var bScreen = b.TargetTexture is null;
        return aScreen != bScreen ? aScreen : a.Depth > b.Depth;
    }

    private void Collect(Camera camera, RenderView view)
    {
        var frustum = Frustum.FromViewProjection(camera.ProjectionMatrix * camera.WorldToCameraMatrix);
        var eye = camera.Transform.Position;
        // A custom (oblique) projection's far plane lies well beyond the camera's far clip distance, so the
        // distance is capped here as well.
        var reach = MathF.Min(MathF.Min(DrawDistance, camera.FarClip), camera.CullDistance);
        if (FogDrawn && SkyFor(camera) is not null)
        {
            // Every vertex of a renderer wholly past the fog's end takes the fog's colour. Below the horizon
            // the sky is that colour too and above it the haze nearly is, so such a renderer would only
            // cost the time to draw it.
            reach = MathF.Min(reach, FogEnd);
        }

        var detailScale = camera.DetailDistanceScale;
        _sortBuffer.Clear();
        _opaqueBuffer.Clear();
        _groundBuffer.Clear();
        foreach (var renderer in _renderers)
        {
            if (!renderer.IsVisibleTo(camera))
            {
                continue;
            }

            var bounds = renderer.WorldBounds;
            var nearest = Vector3.Distance(eye, Vector3.Clamp(eye, bounds.Min, bounds.Max));
            if (nearest > reach || !renderer.IsDrawnAt(nearest * detailScale) || !frustum.Intersects(bounds))
            {
                continue;
            }

            renderer.SeenStamp = view.Stamp;
            if (renderer.SharedMaterial!.Transparent)
            {
                _sortBuffer.Add((Vector3.Distance(eye, bounds.Center), renderer));
            }
            else
            {
                (renderer.IsGround ? _groundBuffer : _opaqueBuffer).Add((nearest, renderer));
            }
        }

        // Near to far, the ground last: a pixel hidden behind something already drawn fails the depth
        // test before it is shaded, which on a software rasteriser is most of what a pixel costs.
        AddNearestFirst(_opaqueBuffer, view.Opaque);
        AddNearestFirst(_groundBuffer, view.Opaque);

        _sortBuffer.Sort(FarthestFirst);
        foreach (var (_, renderer) in _sortBuffer)
        {
            view.Transparent.Add(renderer);
        }
    }
}

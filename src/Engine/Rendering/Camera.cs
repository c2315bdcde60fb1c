namespace CheckpointDrive.Engine.Rendering;

/// <summary>
/// A perspective (or orthographic) camera. It looks along its object's +z with +y up. Enabled
/// cameras draw every frame in <see cref="Depth"/> order (render-texture cameras first); a disabled
/// camera draws only when <see cref="Render"/> asks it to.
/// </summary>
public sealed partial class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance of the near clipping plane.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Distance of the far clipping plane.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>
    /// Nothing farther than this from the camera is drawn by it (besides the quality level's draw
    /// distance and the far plane): for views where distant things would be a few pixels, such as
    /// a small reflection.
    /// </summary>
    public float CullDistance { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// Distances from this camera count this many times over where a detailed renderer hands over to its
    /// lighter stand-in (<see cref="Renderer.DrawnFrom"/>): a view into a small texture, whose texels are
    /// several screen pixels wide, loses the details sooner.
    /// </summary>
    public float DetailDistanceScale { get; set; } = 1f;

    /// <summary>What the target is cleared to before drawing.</summary>
    public CameraClearMode ClearMode { get; set; } = CameraClearMode.Skybox;

    /// <summary>The colour used by <see cref="CameraClearMode.SolidColor"/>.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>The layers this camera shows, one bit per layer (−1 for all).</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Whether the projection is orthographic rather than perspective.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the height of the orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Draw order: lower depths draw first.</summary>
    public float Depth { get; set; }

    /// <summary>The render texture drawn into, or null for the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The part of the target drawn into.</summary>
    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    /// <summary>
    /// Whether the clear covers the whole target texture, not only the viewport: for a texture that this
    /// camera alone draws into and whose texels outside the viewport are never shown. A clear of a part
    /// of a target is far dearer than a clear of all of it on the software rasteriser.
    /// </summary>
    public bool ClearsWholeTarget { get; set; }

    /// <summary>Whether the camera shows a layer.</summary>
    public bool ShowsLayer(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    /// <summary>Draws the camera once, now, into its target (as part of the current frame's drawing).</summary>
    public void Render() => Game.Rendering.RenderCamera(this);

    /// <inheritdoc />
    protected internal override void OnCreated() => Game.Rendering.Register(this);

    /// <inheritdoc />
    protected internal override void OnDestroyed() => Game.Rendering.Unregister(this);
}

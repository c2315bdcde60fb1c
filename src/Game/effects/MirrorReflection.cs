using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Effects;

/// <summary>
/// Turns a flat object into a live planar mirror. Just before any camera draws the object, the scene
/// is drawn as seen in the object's plane (through its position, normal along its local up) into an
/// off-screen texture by a hidden reflection camera, and every material of the object's renderer
/// with a "_ReflectionTex" property receives that texture.
/// </summary>
public sealed partial class MirrorReflection : Component
{
    /// <summary>The texture property the mirror's materials sample.</summary>
    public const string ReflectionTextureProperty = "_ReflectionTex";

    /// <summary>The layer never shown in a reflection (the mirrors' own surfaces live there).</summary>
    public const int UnreflectedLayer = 4;

    /// <summary>Whether the per-pixel light count is 0 while the reflection renders.</summary>
    public bool m_DisablePixelLights = true;

    /// <summary>Width and height, in pixels, of the square reflection texture.</summary>
    public int m_TextureSize = 256;

    /// <summary>How far the clipping plane is pushed along the normal, in world units.</summary>
    public float m_ClipPlaneOffset = 0.07f;

    /// <summary>The layers the reflection may show, one bit per layer.</summary>
    public int m_ReflectLayers = -1;

    /// <summary>How far from the mirror's viewpoint the reflection shows anything (a small texture shows little far away).</summary>
    public float ReflectionDrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>Class-wide guard: true while any mirror renders its reflection.</summary>
    /// <remarks>
    /// Rendering runs on the game's main thread, so one flag per thread is one flag for the game; it
    /// keeps game instances on other threads (tests side by side) from seeing each other's passes.
    /// </remarks>
    [ThreadStatic]
    internal static bool s_InsideRendering;

    /// <summary>One reflection camera per viewing camera that has looked at the mirror.</summary>
    internal readonly Dictionary<Camera, Camera> m_ReflectionCameras = [];

    /// <summary>The reflection image, shared by all viewing cameras.</summary>
    internal RenderTexture? m_ReflectionTexture;

    /// <summary>The <see cref="m_TextureSize"/> the current texture was made with.</summary>
    internal int m_OldReflectionTextureSize;

    private bool _started;

    private int _camerasPrepared;

    /// <summary>
    /// Makes the texture and a reflection camera for every camera there is, before the mirror is first seen:
    /// a pond that comes into view mid-drive then allocates nothing.
    /// </summary>
    protected override void OnStart()
    {
        _started = true;
        PrepareForCameras();
    }

    /// <summary>
    /// Switched off, the mirror let its texture and reflection cameras go; switched on again (the chosen stage
    /// shown as a level starts), it makes them at once rather than when it is next seen, mid-drive.
    /// </summary>
    protected override void OnEnabled()
    {
        if (_started)
        {
            PrepareForCameras();
        }
    }

    /// <summary>A camera made after the mirror started (a replay's) gets its reflection camera in the frame it appears, not when it first sees the mirror.</summary>
    protected override void OnLateUpdate()
    {
        if (Game.Rendering.Cameras.Count != _camerasPrepared)
        {
            PrepareForCameras();
        }
    }

    /// <inheritdoc />
    protected override void OnBeforeRender(Camera camera)
    {
        var rend = GetComponent<Renderer>();
        if (!Enabled || rend is null || rend.SharedMaterial is null || !rend.Enabled)
        {
            return;
        }

        var cam = Game.Rendering.CurrentCamera;
        if (cam is null || s_InsideRendering)
        {
            return;
        }

        s_InsideRendering = true;
        var settings = Game.Rendering;
        var oldPixelLightCount = settings.PixelLightCount;
        try
        {
            CreateMirrorObjects(cam, out var reflectionCamera);
            if (m_DisablePixelLights)
            {
                settings.PixelLightCount = 0;
            }

            RenderReflection(cam, reflectionCamera, rend.WorldBounds);
            HandTextureTo(rend.SharedMaterial);
        }
        finally
        {
            settings.InvertCulling = false;
            if (m_DisablePixelLights)
            {
                settings.PixelLightCount = oldPixelLightCount;
            }

            s_InsideRendering = false;
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (m_ReflectionTexture is not null)
        {
            m_ReflectionTexture.Release();
            m_ReflectionTexture = null;
        }

        foreach (var (_, reflectionCamera) in m_ReflectionCameras)
        {
            Game.Destroy(reflectionCamera.Object);
        }

        m_ReflectionCameras.Clear();
    }

    private void RenderReflection(Camera cam, Camera reflectionCamera, Bounds mirrorBounds)
    {
        var pos = Transform.Position;
        var normal = Transform.Up;
        UpdateCameraModes(cam, reflectionCamera);

        var d = -Vector3.Dot(normal, pos) - m_ClipPlaneOffset;
        var reflectionPlane = new Vector4(normal, d);
        var reflection = default(Matrix4x4);
        CalculateReflectionMatrix(ref reflection, reflectionPlane);
        var oldpos = cam.Transform.Position;
        var newpos = reflection.TransformPoint(oldpos);
        reflectionCamera.WorldToCameraMatrix = cam.WorldToCameraMatrix * reflection;

        var clipPlane = CameraSpacePlane(reflectionCamera, pos, normal, 1.0f);
        // Only the texels under the mirror's outline on screen are ever shown: the pass draws just those.
        var visible = VisibleRect(cam, mirrorBounds, m_ReflectionTexture!.Width, m_ReflectionTexture.Height);
        reflectionCamera.Viewport = visible;
        reflectionCamera.ProjectionMatrix = CropProjection(cam.CalculateObliqueMatrix(clipPlane), visible);
        reflectionCamera.CullingMask = ~(1 << UnreflectedLayer) & m_ReflectLayers;
        reflectionCamera.TargetTexture = m_ReflectionTexture;
        reflectionCamera.CullDistance = ReflectionDrawDistance;
        // The texture spans the viewing camera's width in fewer texels: what is a pixel on screen is a
        // fraction of a texel here, so lighter stand-ins take over that much nearer.
        reflectionCamera.DetailDistanceScale = MathF.Max(1f, (float)cam.PixelWidth / m_ReflectionTexture.Width);

        Game.Rendering.InvertCulling = true;
        reflectionCamera.Transform.Position = newpos;
        var euler = cam.Transform.EulerAnglesDegrees;
        reflectionCamera.Transform.EulerAnglesDegrees = new Vector3(0f, euler.Y, euler.Z);
        reflectionCamera.Render();
        reflectionCamera.Transform.Position = oldpos;
        Game.Rendering.InvertCulling = false;
    }

    private void HandTextureTo(Material material)
    {
        if (material.HasProperty(ReflectionTextureProperty))
        {
            material.SetTexture(ReflectionTextureProperty, m_ReflectionTexture);
        }
    }
}

using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Effects;

public sealed partial class MirrorReflection
{
    private const int LargestTextureSize = 4096;

    /// <summary>
    /// Makes sure the reflection texture exists at <see cref="m_TextureSize"/> and that
    /// <paramref name="currentCamera"/> has its reflection camera.
    /// </summary>
    internal void CreateMirrorObjects(Camera currentCamera, out Camera reflectionCamera)
    {
        if (m_ReflectionTexture is null || m_OldReflectionTextureSize != m_TextureSize)
        {
            m_ReflectionTexture?.Release();
            m_ReflectionTexture = new RenderTexture(CheckedTextureSize(), CheckedTextureSize(), 16)
            {
                Name = "__MirrorReflection" + Id,
            };
            m_OldReflectionTextureSize = m_TextureSize;
        }

        if (m_ReflectionCameras.TryGetValue(currentCamera, out var found) && !found.IsDestroyed)
        {
            reflectionCamera = found;
            return;
        }

        var go = Game.CreateObject("Mirror Refl Camera id" + Id + " for " + currentCamera.Id);
        reflectionCamera = go.AddComponent<Camera>();
        go.AddComponent<Skybox>();
        reflectionCamera.Enabled = false;
        reflectionCamera.CullingMask = ~(1 << UnreflectedLayer) & m_ReflectLayers;

        // The pass draws only the texels under the mirror's outline, and only those are ever shown.
        reflectionCamera.ClearsWholeTarget = true;
        go.Transform.Position = Transform.Position;
        go.Transform.Rotation = Transform.Rotation;
        go.AddComponent<FlareLayer>();
        m_ReflectionCameras[currentCamera] = reflectionCamera;
    }

    /// <summary>
    /// Makes the texture, and a reflection camera for each camera that can see the mirror, now, and has the
    /// reflection drawn once in the next frame, seen or not, so that its target is made on the GPU then.
    /// </summary>
    private void PrepareForCameras()
    {
        var cameras = Game.Rendering.Cameras;
        for (int i = 0, count = cameras.Count; i < count; i++)
        {
            if (cameras[i].ShowsLayer(Object.Layer) && !cameras[i].IsDestroyed)
            {
                CreateMirrorObjects(cameras[i], out _);
            }
        }

        _camerasPrepared = cameras.Count;
        RequestBeforeRender();
    }

    /// <summary>Copies what the reflection must share with the viewing camera: clearing, sky and lens.</summary>
    internal static void UpdateCameraModes(Camera src, Camera? dest)
    {
        if (dest is null)
        {
            return;
        }

        dest.ClearMode = src.ClearMode;
        dest.BackgroundColor = src.BackgroundColor;
        if (src.ClearMode == CameraClearMode.Skybox)
        {
            var sky = src.GetComponent<Skybox>();
            var mysky = dest.GetComponent<Skybox>();
            if (mysky is not null)
            {
                var hasSky = sky is { Material: not null };
                mysky.Enabled = hasSky;
                if (hasSky)
                {
                    mysky.Material = sky!.Material;
                }
            }
        }

        dest.FarClip = src.FarClip;
        dest.NearClip = src.NearClip;
        dest.Orthographic = src.Orthographic;
        dest.FieldOfView = src.FieldOfView;
        dest.Aspect = src.Aspect;
        dest.OrthographicSize = src.OrthographicSize;
    }

    private int CheckedTextureSize()
    {
        if (m_TextureSize is >= 1 and <= LargestTextureSize)
        {
            return m_TextureSize;
        }

        var used = Math.Clamp(m_TextureSize, 1, LargestTextureSize);
        Game.Log.Warning($"MirrorReflection on {Object.Path}: m_TextureSize {m_TextureSize} is outside 1..{LargestTextureSize}; using {used}");
        return used;
    }
}

using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlTexture2D = Raylib_cs.Texture2D;

namespace CheckpointDrive.Engine.Raylib;

public sealed partial class SceneRenderer
{
    /// <summary>The cloud density texture with mipmaps, which the sky's vertices sample at their level of detail.</summary>
    private static unsafe RlTexture2D LoadCloudTexture(Rendering.Texture2D clouds)
    {
        RlTexture2D gpu;
        fixed (byte* data = clouds.Pixels)
        {
            var image = new Image { Data = data, Width = clouds.Width, Height = clouds.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = RL.LoadTextureFromImage(image);
        }

        RL.GenTextureMipmaps(ref gpu);
        RL.SetTextureFilter(gpu, Raylib_cs.TextureFilter.Trilinear);
        RL.SetTextureWrap(gpu, Raylib_cs.TextureWrap.Repeat);
        return gpu;
    }

    private static Vector3 Horizon(Rendering.Material sky) => Rgb(sky.GetColor("_SkyHorizon", new Rendering.Color(0.74f, 0.84f, 0.95f)));

    private static Vector3 Ground(Rendering.Material sky) => Rgb(sky.GetColor("_Ground", new Rendering.Color(0.36f, 0.4f, 0.38f)));

    /// <summary>The clear colour under a sky: its colour at the dome's lower rim, which the ground hides anyway.</summary>
    private Rendering.Color SkyClearColor(Rendering.Material sky)
    {
        var settings = _game.Rendering;
        var fogOn = settings.FogEnabled && settings.FogEnd > settings.FogStart;
        var rim = SkyDome.RimColor(Horizon(sky), Ground(sky), Rgb(settings.FogColor), fogOn) * Rgb(sky.Color);
        return new Rendering.Color(rim.X, rim.Y, rim.Z);
    }

    private void DrawSky(Camera camera, Rendering.Material sky)
    {
        var settings = _game.Rendering;
        _sky.Set("skyTop", Rgb(sky.GetColor("_SkyTop", new Rendering.Color(0.24f, 0.46f, 0.82f))));
        _sky.Set("skyHorizon", Horizon(sky));
        _sky.Set("ground", Ground(sky));
        _sky.Set("rotation", sky.GetFloat(RenderSettings.SkyRotationProperty) * MathF.PI / 180f);
        _sky.Set("cloudCover", settings.Clouds ? sky.GetFloat("_CloudCover", 0.5f) : 0f);
        _draws.Forget();
        _draws.Use(_sky);
        _sky.SetColor(new Vector4(Rgb(sky.Color), 1f));
        _draws.BindTextures(_clouds.Id, _white.Id);
        _draws.SetCulling(twoSided: true, inverted: false);
        var radius = Math.Max(camera.NearClip * 2f, camera.FarClip * 0.95f);
        var model = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(camera.Transform.Position);
        Rlgl.DisableDepthMask();
        var frustum = Frustum.FromViewProjection(camera.ProjectionMatrix * camera.WorldToCameraMatrix);
        var eye = camera.Transform.Position;
        for (var i = 0; i < _skyDome.Count; i++)
        {
            var piece = _skyDome[i].Bounds;
            if (frustum.Intersects(eye + (piece.Center * radius), piece.Extents.Length() * radius))
            {
                DrawMesh(_skyDome[i], _sky, model);
            }
        }

        Rlgl.EnableDepthMask();
    }
}

using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CheckpointDrive.Engine.Raylib;

public sealed partial class SceneRenderer
{
    private static readonly Camera3D Placeholder = new(Vector3.Zero, Vector3.UnitZ, WorldAxes.Up, 60f, CameraProjection.Perspective);
    private readonly GlDrawState _draws = new();
    private Matrix4x4 _viewProjection;

    /// <inheritdoc />
    public void Draw(RenderView view)
    {
        var camera = view.Camera;
        var (width, height) = BeginTarget(camera);
        var vp = camera.Viewport;
        var x = (int)MathF.Round(vp.X * width);
        var y = (int)MathF.Round(vp.Y * height);
        var w = Math.Max(1, (int)MathF.Round(vp.Width * width));
        var h = Math.Max(1, (int)MathF.Round(vp.Height * height));
        var sky = _game.Rendering.SkyFor(camera);
        if (camera.TargetTexture is null && !_scaled)
        {
            PrepareScreen(camera, x, y, w, h, width, height);
        }

        var skyRows = ClearView(camera, sky, x, y, w, h, width, height);
        if (camera.TargetTexture is null)
        {
            LeaveOutHiddenPixels(x, y, w, h, width, height);
        }

        RL.BeginMode3D(Placeholder);
        Rlgl.Viewport(x, y, w, h);
        Rlgl.SetMatrixModelView(camera.WorldToCameraMatrix);
        Rlgl.SetMatrixProjection(camera.ProjectionMatrix);
        _viewProjection = camera.ProjectionMatrix * camera.WorldToCameraMatrix;
        SetFrameUniforms(camera, new Vector2(w, h));
        _draws.Forget();

        // The sky and opaque surfaces replace what is behind them: blending would only cost a read per pixel.
        Rlgl.DisableColorBlend();
        if (sky is not null)
        {
            DrawSky(camera, sky, new Vector2(w, h), (width, height), skyRows);
        }

        foreach (var renderer in view.Opaque)
        {
            DrawRenderer(renderer, camera, view.InvertCulling);
        }

        if (sky is not null && !skyRows.Trimmed)
        {
            DrawSkyBelowHorizon((width, height), skyRows);
        }

        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        foreach (var renderer in view.Transparent)
        {
            DrawRenderer(renderer, camera, view.InvertCulling);
        }

        Rlgl.EnableDepthMask();
        _draws.Release();
        RL.EndMode3D();
        Rlgl.Viewport(0, 0, width, height);
        EndTarget(camera);
    }

    /// <summary>
    /// Puts the depth of the pixels the UI will paint opaque on the near plane, inside the camera's viewport,
    /// so that the sky and every surface fail the depth test there before they are shaded: a dialog's card
    /// over the scene costs the 3D frame nothing. Only whole pixels inside an area are left out; in a scaled
    /// frame a texel more, since it is blended with its neighbours when drawn up to the screen.
    /// </summary>
    private void LeaveOutHiddenPixels(int x, int y, int w, int h, int width, int height)
    {
        var areas = HiddenByUi;
        if (areas is null || areas.Count == 0)
        {
            return;
        }

        var scale = (float)width / Math.Max(1, RL.GetScreenWidth());
        var margin = _scaled ? 1 : 0;
        Rlgl.EnableScissorTest();
        for (var i = 0; i < areas.Count; i++)
        {
            var a = areas[i];
            var left = Math.Max(x, (int)MathF.Ceiling(a.X * scale) + margin);
            var right = Math.Min(x + w, (int)MathF.Floor(a.Right * scale) - margin);

            // The areas' rows count from the top, the target's from the bottom.
            var bottom = Math.Max(y, height - (int)MathF.Floor(a.Bottom * scale) + margin);
            var top = Math.Min(y + h, height - (int)MathF.Ceiling(a.Y * scale) - margin);
            if (right <= left || top <= bottom)
            {
                continue;
            }

            Rlgl.Scissor(left, bottom, right - left, top - bottom);
            if (!GlClear.ToNearPlane())
            {
                break;
            }
        }

        Rlgl.DisableScissorTest();
    }

    private (int Width, int Height) BeginTarget(Camera camera)
    {
        if (camera.TargetTexture is { } texture)
        {
            RL.BeginTextureMode(Textures.GetTarget(texture, _frame, camera));
            return (texture.Width, texture.Height);
        }

        _screenDrawn = true;
        if (_scaled)
        {
            RL.BeginTextureMode(_sceneTarget);
            return (_sceneTarget.Texture.Width, _sceneTarget.Texture.Height);
        }

        return (RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    private void EndTarget(Camera camera)
    {
        if (camera.TargetTexture is not null || _scaled)
        {
            RL.EndTextureMode();
        }
    }

    /// <summary>Clears the window first unless this camera's own clear covers all of it.</summary>
    private void PrepareScreen(Camera camera, int x, int y, int w, int h, int width, int height)
    {
        var coversAll = x == 0 && y == 0 && w == width && h == height;
        if (coversAll && camera.ClearMode is CameraClearMode.Skybox or CameraClearMode.SolidColor)
        {
            _screenCleared = true;
            return;
        }

        ClearScreenOnce();
    }

    /// <summary>Clears the view and says which rows of the sky's grid, if it has a sky, are left to draw.</summary>
    private SkyRowRange ClearView(Camera camera, Rendering.Material? sky, int x, int y, int w, int h, int width, int height)
    {
        var clearsAll = (x == 0 && y == 0 && w == width && h == height) || camera is { ClearsWholeTarget: true, TargetTexture: not null };
        var rows = sky is null ? default : SkyRows(camera, SkyGrid.CellsAcross(height), h, clearsAll);
        if (sky is not null && rows.Trimmed)
        {
            // A trimmed sky lies over a clear of the whole target: the clear puts its colour below the horizon.
            GlClear.DepthAndStencil(ToRaylib(SkyBelowHorizon(sky)));
        }
        else if (clearsAll)
        {
            Clear(camera, sky is not null, 0, 0, width, height, width, height);
        }
        else
        {
            Clear(camera, sky is not null, x, y, w, h, width, height);
        }

        return rows;
    }

    /// <summary>
    /// Clears the viewport as the camera asks; under a sky only depth is cleared, the sky covers the colour.
    /// A clear of a part of the target goes through the scissor, which the software rasteriser draws as a
    /// quad over it: a camera that may clear all of its target is cleared whole.
    /// </summary>
    private void Clear(Camera camera, bool skyCoversColor, int x, int y, int w, int h, int width, int height)
    {
        if (camera.ClearMode == CameraClearMode.Nothing)
        {
            return;
        }

        var partial = x != 0 || y != 0 || w != width || h != height;
        if (partial)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
        }

        GlClear.DepthAndStencil(camera.ClearMode == CameraClearMode.DepthOnly || skyCoversColor ? null : ToRaylib(camera.BackgroundColor));

        if (partial)
        {
            Rlgl.DisableScissorTest();
        }
    }

    private void SetFrameUniforms(Camera camera, Vector2 viewportSize)
    {
        var settings = _game.Rendering;
        var eye = camera.Transform.Position;
        var fogColor = Rgb(settings.FogColor);
        var fogRange = settings.FogDrawn ? new Vector2(settings.FogStart, settings.FogEnd) : Vector2.Zero;
        var sun = settings.Sun;
        var lightDir = sun is { IsActiveAndEnabled: true } ? Vector3.Normalize(sun.Direction) : -WorldAxes.Up;
        var lightColor = sun is { IsActiveAndEnabled: true } ? Rgb(sun.Color) * sun.Intensity : Vector3.Zero;
        foreach (var shader in _shaders)
        {
            shader.SetCommon(eye, fogColor, fogRange);
        }

        foreach (var shader in (ReadOnlySpan<SceneShader>)[_lit, _litTextured])
        {
            shader.Set("lightDir", lightDir);
            shader.Set("lightColor", lightColor);
            shader.Set("ambient", Rgb(settings.AmbientColor));
            shader.Set("specular", settings.PixelLightCount > 0 ? 0.22f : 0f);
        }

        _sky.Set("lightDir", lightDir);
        _sky.Set("lightColor", lightColor);
        _mirror.Set("screenSize", viewportSize);
    }
}

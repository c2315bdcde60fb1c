using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlTexture2D = Raylib_cs.Texture2D;

namespace CheckpointDrive.Engine.Raylib;

public sealed partial class SceneRenderer
{
    /// <summary>
    /// The sky's colour stops changing below this elevation (radians): the ground hides what is further
    /// down, and one flat colour there keeps the sky from showing a gradient through gaps in the ground.
    /// </summary>
    private static readonly float LowestSkyElevation = -12f * MathF.PI / 180f;

    /// <summary>The sky's uniforms that never change: its grid's cell size, the cloud texture's size, the lowest elevation.</summary>
    private void SetSkyConstants()
    {
        _sky.Set("cellPixels", (float)SkyGrid.CellPixels);
        _sky.Set("cloudTexels", (float)_clouds.Width);
        _sky.Set("lowest", MathF.Sin(LowestSkyElevation));
    }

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

    /// <summary>
    /// Draws the sky, in place of a colour clear, first: it lies on the far plane and writes no depth, so
    /// whatever is drawn after it stands in front. Only its rows above the horizon are drawn, which are
    /// mostly sky, and drawn first their pixels go to the rasteriser's threads with the view's first batch,
    /// while the game's thread is still submitting the rest, instead of with the last one, which the frame
    /// waits for. The grid is the one of the whole target: in a smaller viewport
    /// (a mirror's part of its texture) the cells past its edge fold onto the edge and draw nothing, and
    /// one grid serves every such viewport.
    /// </summary>
    private void DrawSky(Camera camera, Rendering.Material sky, Vector2 viewport, (int Width, int Height) target, SkyRowRange rows)
    {
        var settings = _game.Rendering;
        _sky.Set("skyTop", Rgb(sky.GetColor("_SkyTop", new Rendering.Color(0.24f, 0.46f, 0.82f))));
        _sky.Set("skyHorizon", Rgb(sky.GetColor("_SkyHorizon", new Rendering.Color(0.74f, 0.84f, 0.95f))));
        _sky.Set("ground", Rgb(sky.GetColor("_Ground", new Rendering.Color(0.36f, 0.4f, 0.38f))));
        _sky.Set("rotation", sky.GetFloat(RenderSettings.SkyRotationProperty) * MathF.PI / 180f);
        _sky.Set("cloudCover", settings.Clouds ? sky.GetFloat("_CloudCover", 0.5f) : 0f);
        _sky.Set("viewPixels", viewport);
        _sky.SetMatrix("viewRays", camera.DeviceToWorldDirections());
        _draws.Forget();
        _draws.Use(_sky);
        _sky.SetColor(new Vector4(Rgb(sky.Color), 1f));
        _draws.BindTextures(_clouds.Id, _white.Id);
        _draws.SetCulling(twoSided: true, inverted: false);
        Rlgl.DisableDepthMask();
        var columns = SkyGrid.CellsAcross(target.Width);
        foreach (var part in _meshes.Get(SkyGridFor(target.Width, target.Height), _frame))
        {
            SubmitTriangles(part, rows.First * columns * 2, rows.Count * columns * 2);
        }

        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// The rows of the sky's grid that reach above the horizon. Under fog the sky below the horizon is the
    /// fog's colour, flat, which the colour clear puts there for far less than the sky's shader: only the rows with more in
    /// them are drawn, the top third of a driving view, none at all for a camera looking down on the lot.
    /// </summary>
    private SkyRowRange SkyRows(Camera camera, int rows, int viewHeight, bool clearsWholeTarget)
    {
        if (!clearsWholeTarget || !_game.Rendering.FogDrawn)
        {
            return new SkyRowRange(0, rows, Trimmed: false);
        }

        var (first, count) = SkyHorizon.RowsAbove(camera, rows, SkyGrid.CellPixels, viewHeight);
        return new SkyRowRange(first, count, Trimmed: true);
    }

    /// <summary>The sky's colour below the horizon under fog: the fog's colour in the sky's tint, as its shader gives it.</summary>
    private Rendering.Color SkyBelowHorizon(Rendering.Material sky) => (_game.Rendering.FogColor * sky.Color).WithAlpha(1f);

    /// <summary>The rows of the sky's grid to draw; untrimmed, all of them, over a cleared depth only.</summary>
    private readonly record struct SkyRowRange(int First, int Count, bool Trimmed);

    private Rendering.Mesh SkyGridFor(int width, int height)
    {
        var cells = (Columns: SkyGrid.CellsAcross(width), Rows: SkyGrid.CellsAcross(height));
        if (!_skyGrids.TryGetValue(cells, out var grid))
        {
            _skyGrids[cells] = grid = SkyGrid.Build(cells.Columns, cells.Rows);
        }

        return grid;
    }
}

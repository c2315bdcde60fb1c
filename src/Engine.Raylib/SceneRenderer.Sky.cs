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
    private static RlTexture2D LoadCloudTexture(Rendering.Texture2D clouds)
    {
        var gpu = TextureUpload.CreateMipmapped(clouds.Pixels, clouds.Width, clouds.Height, PixelFormat.UncompressedR8G8B8A8, channels: 4);
        RL.SetTextureWrap(gpu, Raylib_cs.TextureWrap.Repeat);
        return gpu;
    }

    /// <summary>
    /// Draws the sky's rows above the horizon, in place of a colour clear, first: they lie on the far plane
    /// and write no depth, so whatever is drawn after them stands in front.
    /// The grid is the one of the whole target: in a smaller viewport (a mirror's part of its texture) the
    /// cells past its edge fold onto the edge and draw nothing, and one grid serves every such viewport.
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

        // Setting those made the sky's program current behind the draw state's back.
        _draws.Forget();
        _draws.Use(_sky);
        _sky.SetColor(new Vector4(Rgb(sky.Color), 1f));
        DrawSkyRows(target, rows.First, rows.Count);
    }

    /// <summary>
    /// Draws the rows of an untrimmed sky below its horizon, after the opaque surfaces: there the ground
    /// covers most of the view, and on the far plane behind it the depth test skips the sky's hidden pixels
    /// instead of writing each one for the ground to paint over.
    /// </summary>
    private void DrawSkyBelowHorizon((int Width, int Height) target, SkyRowRange above)
    {
        var rows = SkyGrid.CellsAcross(target.Height);
        DrawSkyRows(target, 0, above.First);
        DrawSkyRows(target, above.First + above.Count, rows - above.First - above.Count);
    }

    private void DrawSkyRows((int Width, int Height) target, int first, int count)
    {
        if (count <= 0)
        {
            return;
        }

        _draws.Use(_sky);
        _draws.BindTextures(_clouds.Id, _white.Id);
        _draws.SetCulling(twoSided: true, inverted: false);
        Rlgl.DisableDepthMask();
        var columns = SkyGrid.CellsAcross(target.Width);
        foreach (var part in _meshes.Get(SkyGridFor(target.Width, target.Height), _frame))
        {
            SubmitTriangles(part, first * columns * 2, count * columns * 2);
        }

        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// The rows of the sky's grid that reach above the horizon, and whether the rest is left to the clear.
    /// Under fog the sky below the horizon is the fog's colour, flat, which a colour clear of the whole
    /// target puts there for far less than the sky's shader: none of those rows are drawn, and a camera
    /// looking down on the lot draws no sky at all. Otherwise the rows below are drawn after the opaque
    /// surfaces.
    /// </summary>
    private SkyRowRange SkyRows(Camera camera, int rows, int viewHeight, bool clearsWholeTarget)
    {
        var (first, count) = SkyHorizon.RowsAbove(camera, rows, SkyGrid.CellPixels, viewHeight);
        return new SkyRowRange(first, count, Trimmed: clearsWholeTarget && _game.Rendering.FogDrawn);
    }

    /// <summary>The sky's colour below the horizon under fog: the fog's colour in the sky's tint, as its shader gives it.</summary>
    private Rendering.Color SkyBelowHorizon(Rendering.Material sky) => (_game.Rendering.FogColor * sky.Color).WithAlpha(1f);

    /// <summary>The rows of the sky's grid above the horizon; trimmed, the rest is the clear's colour, else it is drawn after the opaque surfaces.</summary>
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

using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Scenes;

/// <summary>
/// Paints the splash picture in code: a dusk sky with a striped sun, far hills, a road running to the
/// horizon under a chequered checkpoint arch, and the rear silhouette of a car in the foreground.
/// </summary>
internal static class TitleArt
{
    private const float Horizon = 0.56f;

    private static readonly UiColor SkyTop = UiColor.FromHex(0x1B1740);
    private static readonly UiColor SkyLow = UiColor.FromHex(0xF28C4B);
    private static readonly UiColor SunTop = UiColor.FromHex(0xFFE37A);
    private static readonly UiColor SunLow = UiColor.FromHex(0xFF5E6C);
    private static readonly UiColor Hills = UiColor.FromHex(0x3A2455);
    private static readonly UiColor Ground = UiColor.FromHex(0x1E3A34);
    private static readonly UiColor Asphalt = UiColor.FromHex(0x2C2F38);
    private static readonly UiColor RoadPaint = UiColor.FromHex(0xF4F1E8);
    private static readonly UiColor CarBody = UiColor.FromHex(0x0D0E14);
    private static readonly UiColor TailLight = UiColor.FromHex(0xFF2A3D);

    private const int DefaultWidth = 480;
    private const int DefaultHeight = 270;

    // Every scene shows the same picture on its loading screen: it is painted once, the first time on another
    // thread while the first scene is built, and never changed after.
    private static readonly Lazy<UiTexture> Default = new(() => Paint(DefaultWidth, DefaultHeight), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The picture at its usual size, painted once for every scene.</summary>
    public static UiTexture Shared => Default.Value;

    /// <summary>Starts painting <see cref="Shared"/> on another thread, when it is not painted yet.</summary>
    public static void StartPainting()
    {
        if (!Default.IsValueCreated)
        {
            _ = Task.Run(() => Default.Value);
        }
    }

    /// <summary>The picture at the given size.</summary>
    public static UiTexture Paint(int width = DefaultWidth, int height = DefaultHeight)
    {
        var texture = new UiTexture(width, height) { Name = "TitleArt" };
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, PixelAt((x + 0.5f) / width, (y + 0.5f) / height, (float)width / height));
            }
        }

        texture.Apply();
        return texture;
    }

    private static UiColor PixelAt(float u, float v, float aspect)
    {
        if (InCar(u, v, aspect, out var light))
        {
            return light ? TailLight : CarBody;
        }

        if (InArch(u, v, out var arch))
        {
            return arch;
        }

        return v < Horizon ? Sky(u, v, aspect) : Land(u, v);
    }

    private static UiColor Sky(float u, float v, float aspect)
    {
        var hill = Horizon - 0.05f - (0.04f * MathF.Sin((u * 9f) + 1f)) - (0.025f * MathF.Sin((u * 23f) + 2f));
        if (v > hill)
        {
            return Hills;
        }

        var dx = (u - 0.5f) * aspect;
        var dy = v - (Horizon - 0.1f);
        if ((dx * dx) + (dy * dy) < 0.2f * 0.2f && !SunStripe(v))
        {
            return UiColor.Lerp(SunTop, SunLow, Math.Clamp((v - 0.26f) / 0.3f, 0f, 1f));
        }

        return UiColor.Lerp(SkyTop, SkyLow, MathF.Pow(v / Horizon, 1.6f));
    }

    private static bool SunStripe(float v) => v > 0.36f && ((int)(v * 90f) % 3 == 0);

    private static UiColor Land(float u, float v)
    {
        var depth = (v - Horizon) / (1f - Horizon);
        var halfWidth = 0.02f + (0.46f * depth);
        var offset = MathF.Abs(u - 0.5f);
        if (offset > halfWidth)
        {
            return Ground.Darken(0.4f * (1f - depth));
        }

        var edge = offset > halfWidth * 0.93f;
        var centre = offset < halfWidth * 0.025f && ((int)(8f / (depth + 0.05f)) % 2 == 0);
        return edge || centre ? RoadPaint : Asphalt.Darken(0.35f * (1f - depth));
    }

    private static bool InArch(float u, float v, out UiColor color)
    {
        color = RoadPaint;
        const float Depth = 0.28f;
        var halfWidth = 0.02f + (0.46f * Depth) + 0.02f;
        var baseV = Horizon + ((1f - Horizon) * Depth);
        var top = baseV - 0.2f;
        var post = 0.012f;
        var onPost = MathF.Abs(MathF.Abs(u - 0.5f) - halfWidth) < post && v > top && v < baseV;
        var onBanner = MathF.Abs(u - 0.5f) < halfWidth + post && v > top && v < top + 0.045f;
        if (onBanner)
        {
            var check = ((int)((u - 0.5f + 1f) * 60f) + (int)((v - top) * 44f)) % 2 == 0;
            color = check ? RoadPaint : CarBody;
            return true;
        }

        return onPost;
    }

    private static bool InCar(float u, float v, float aspect, out bool light)
    {
        light = false;
        var x = (u - 0.5f) * aspect;
        var body = MathF.Abs(x) < 0.2f && v > 0.8f && v < 0.95f;
        var cabin = MathF.Abs(x) < 0.13f - ((0.8f - v) * 0.4f) && v > 0.7f && v <= 0.8f;
        var wheels = MathF.Abs(MathF.Abs(x) - 0.15f) < 0.035f && v >= 0.95f && v < 0.99f;
        if (body && MathF.Abs(MathF.Abs(x) - 0.16f) < 0.03f && v > 0.83f && v < 0.86f)
        {
            light = true;
        }

        return body || cabin || wheels;
    }
}

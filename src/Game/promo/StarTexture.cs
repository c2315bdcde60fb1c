/*
 * Rasterises a star by testing nine sample points per pixel against a ten-corner outline, built
 * once and shared by every call, and turning the share that falls inside into the pixel's
 * strength.
 */
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Promo;

/// <summary>Draws a five-pointed star into a texture, smoothed at its edges.</summary>
internal static class StarTexture
{
    public static UiTexture Create(UiColor color, int size = 64)
    {
        var texture = new UiTexture(size, size) { Name = "Star" };
        const int Samples = 3;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var inside = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        // Maps the sample to -1..1 across the texture: at size 64 the first lies
                        // at about -0.995 and the last at 0.995.
                        var px = ((x + ((sx + 0.5f) / Samples)) / size * 2f) - 1f;
                        var py = ((y + ((sy + 0.5f) / Samples)) / size * 2f) - 1f;
                        inside += Inside(px, py) ? 1 : 0;
                    }
                }

                // The cast keeps the fraction: 5 of 9 samples gives 0.56, where integer division
                // would give 0.
                texture.SetPixel(x, y, color.Fade(inside / (float)(Samples * Samples)));
            }
        }

        texture.Apply();
        return texture;
    }

    private static readonly (float X, float Y)[] Outline = BuildOutline();

    private static (float X, float Y)[] BuildOutline()
    {
        var points = new (float X, float Y)[10];
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? 0.96f : 0.4f;
            var angle = i * MathF.PI / 5f;
            // Adding 0.06 roughly centres the star, whose y then runs from -0.90 to 0.84.
            points[i] = (radius * MathF.Sin(angle), (-radius * MathF.Cos(angle)) + 0.06f);
        }

        return points;
    }

    private static bool Inside(float x, float y)
    {
        var inside = false;
        for (int i = 0, j = Outline.Length - 1; i < Outline.Length; j = i++)
        {
            var (xi, yi) = Outline[i];
            var (xj, yj) = Outline[j];
            // Each edge crossed to the right of the point flips the result, so an odd count means
            // inside. The first test also rules out level edges, which would divide by zero.
            if ((yi > y) != (yj > y) && x < ((xj - xi) * (y - yi) / (yj - yi)) + xi)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}

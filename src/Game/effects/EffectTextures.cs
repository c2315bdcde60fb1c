using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Effects;

/// <summary>Textures drawn in code for the moving surfaces: chevron arrows and wavy water stripes.</summary>
public static class EffectTextures
{
    /// <summary>Bright chevrons pointing up the texture (+v) on a dark ground; tiles seamlessly.</summary>
    public static Texture2D Arrows(Color arrow, Color ground, int size = 64)
    {
        var texture = new Texture2D(size, size) { Name = "Arrows" };
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // A chevron is the band between two V shapes: |x − centre| + (size − y) folded per tile.
                var across = MathF.Abs(x + 0.5f - half) / half;
                var along = ((y + 0.5f) / size) + (across * 0.5f);
                var band = along - MathF.Floor(along);
                var inside = band < 0.35f && across < 0.8f;
                texture.SetPixel(x, y, inside ? arrow : ground);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>Soft wavy stripes across the texture, for a flowing stream.</summary>
    public static Texture2D Stripes(Color light, Color dark, int size = 64)
    {
        var texture = new Texture2D(size, size) { Name = "Stripes" };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var wave = MathF.Sin(((y / (float)size) + (0.08f * MathF.Sin(x * MathF.Tau / size))) * MathF.Tau * 2f);
                texture.SetPixel(x, y, Color.Lerp(dark, light, 0.5f + (0.5f * wave)));
            }
        }

        texture.Apply();
        return texture;
    }
}

using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>Pictures drawn in code for the world's sprites: the checkpoint ring and the firework burst.</summary>
public sealed class WorldTextures
{
    private const int Size = 64;

    /// <summary>A bright ring with chevrons, so that its spin shows.</summary>
    public Texture2D CheckpointRing { get; } = Ring();

    /// <summary>A soft star of sparks.</summary>
    public Texture2D Burst { get; } = Star();

    private static Texture2D Ring()
    {
        var texture = new Texture2D(Size, Size) { Name = "CheckpointRing" };
        var center = new Vector2((Size - 1) * 0.5f);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var offset = new Vector2(x, y) - center;
                var r = offset.Length() / (Size * 0.5f);
                var angle = MathF.Atan2(offset.Y, offset.X);
                var band = r is > 0.72f and < 0.95f;
                var tick = r is > 0.5f and < 0.72f && MathF.Abs(MathF.Sin(angle * 4f)) > 0.92f;
                var rim = r is > 0.95f and < 1f;
                var color = band ? WorldPalette.GateGreen : tick ? Color.White : rim ? Color.White.WithAlpha(0.8f) : Color.Clear;
                if (band && MathF.Sin(angle * 8f) > 0.6f)
                {
                    color = Color.Lerp(WorldPalette.GateGreen, Color.White, 0.55f);
                }

                texture.SetPixel(x, y, color);
            }
        }

        texture.Apply();
        return texture;
    }

    private static Texture2D Star()
    {
        var texture = new Texture2D(Size, Size) { Name = "Burst" };
        var center = new Vector2((Size - 1) * 0.5f);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var offset = new Vector2(x, y) - center;
                var r = offset.Length() / (Size * 0.5f);
                var angle = MathF.Atan2(offset.Y, offset.X);
                var ray = MathF.Pow(MathF.Abs(MathF.Cos(angle * 6f)), 12f);
                var alpha = Math.Clamp(((1f - r) * 1.6f * (0.25f + ray)) + (r < 0.18f ? 0.9f : 0f), 0f, 1f);
                texture.SetPixel(x, y, Color.White.WithAlpha(alpha));
            }
        }

        texture.Apply();
        return texture;
    }
}

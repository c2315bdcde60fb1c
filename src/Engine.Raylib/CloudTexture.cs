/*
 * Sums four octaves of smoothed noise, read from one seeded 16 by 16 lattice, into a grey texture.
 * Each octave wraps at its own cell count, so opposite edges meet under repeat wrapping.
 */
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>A tileable cloud density texture, made once from layered value noise.</summary>
internal static class CloudTexture
{
    public static Texture2D Create(int size = 128, int seed = 7)
    {
        var lattice = new float[16 * 16];
        var random = new Random(seed);
        for (var i = 0; i < lattice.Length; i++)
        {
            lattice[i] = (float)random.NextDouble();
        }

        var texture = new Texture2D(size, size) { Name = "Clouds", Filter = TextureFilter.Bilinear, Wrap = TextureWrap.Repeat };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var value = 0f;
                var weight = 0.5f;
                var total = 0f;
                for (var octave = 0; octave < 4; octave++)
                {
                    // Cells across the tile double while weights halve: 4, 8, 16, 32 cells at 0.5,
                    // 0.25, 0.125, 0.0625.
                    var cells = 4 << octave;
                    value += Noise(lattice, (float)x / size * cells, (float)y / size * cells, cells) * weight;
                    total += weight;
                    weight *= 0.5f;
                }

                // Dividing by the weights' sum, 0.9375, brings the value back to the lattice's 0
                // to 1 range.
                var v = value / total;
                texture.SetPixel(x, y, new Color(v, v, v));
            }
        }

        texture.Apply();
        return texture;
    }

    private static float Noise(float[] lattice, float x, float y, int period)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        // Wrapping by period first joins the edges: with 4 cells, column 4 reads column 0. The
        // second wrap keeps 32 cells inside the lattice.
        float At(int i, int j) => lattice[(((j % period) + period) % period % 16 * 16) + (((i % period) + period) % period % 16)];
        var top = float.Lerp(At(x0, y0), At(x0 + 1, y0), fx);
        var bottom = float.Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), fx);
        return float.Lerp(top, bottom, fy);
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));
}

/*
 * Rasterises meshes in software into a texture with a transparent background. Render sets up the
 * camera and the enlarged colour and depth buffers, which each DrawMesh call shares, so meshes
 * hide one another whatever their order. DrawMesh lights each triangle and projects its corners,
 * and Fill writes the samples that pass the depth test. Resolve runs last and averages blocks of
 * samples into the final pixels.
 */
using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Engine.UI;

/// <summary>
/// Draws meshes once into a <see cref="UiTexture"/> on the processor: a picture of a model for a screen that
/// shows it flat (a store's card). Triangles are shaded flat by one light and kept behind one another by a
/// depth buffer, drawn at twice the size and averaged down so their edges are smooth; where nothing is drawn
/// the picture stays see-through.
/// </summary>
public static class MeshPortrait
{
    private const int Supersample = 2;

    /// <summary>
    /// Draws <paramref name="parts"/> (meshes with their world matrices) seen from <paramref name="eye"/> looking at
    /// <paramref name="target"/> with a vertical field of view in degrees, lit from <paramref name="toLight"/>.
    /// </summary>
    public static UiTexture Render(IReadOnlyList<(Mesh Mesh, Matrix4x4 World)> parts, int width, int height, Vector3 eye, Vector3 target, float fieldOfView, Vector3 toLight)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var w = Math.Max(1, width) * Supersample;
        var h = Math.Max(1, height) * Supersample;
        var color = new Vector4[w * h];
        var depth = new float[w * h];
        // Everything starts at the farthest depth, so the first triangle to cover a sample passes
        // the test.
        Array.Fill(depth, float.MaxValue);
        var view = Matrix4x4.CreateLookAt(eye, target, WorldAxes.Up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * (MathF.PI / 180f), (float)w / h, 0.05f, 500f);
        var light = Vector3.Normalize(toLight);
        foreach (var (mesh, world) in parts)
        {
            // Vectors are rows here, so the matrices apply from left to right: world, view,
            // projection.
            DrawMesh(mesh, world * view * projection, world, light, w, h, color, depth);
        }

        return Resolve(color, width, height);
    }

    private static void DrawMesh(Mesh mesh, Matrix4x4 toClip, Matrix4x4 world, Vector3 light, int w, int h, Vector4[] color, float[] depth)
    {
        var v = mesh.Vertices;
        var c = mesh.Colors;
        var idx = mesh.Indices;
        // One or two indices left over after the last full triangle are ignored.
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            int a = idx[t], b = idx[t + 1], d = idx[t + 2];
            var wa = Vector3.Transform(v[a], world);
            var normal = Vector3.Cross(Vector3.Transform(v[b], world) - wa, Vector3.Transform(v[d], world) - wa);
            // A triangle with almost no area has no usable normal, and normalising a zero one
            // would give NaN.
            if (normal.LengthSquared() < 1e-12f)
            {
                continue;
            }

            // The absolute value lights both sides alike, so winding does not matter. Shade runs
            // from 0.45 edge-on to the light up to 1.1 facing it, hence the cap at 1 below.
            var shade = 0.45f + (0.65f * MathF.Abs(Vector3.Dot(Vector3.Normalize(normal), light)));
            var tint = (ColorOf(c, a) + ColorOf(c, b) + ColorOf(c, d)) / 3f;
            var lit = new Vector4(MathF.Min(1f, tint.X * shade), MathF.Min(1f, tint.Y * shade), MathF.Min(1f, tint.Z * shade), 1f);
            Fill(Project(v[a], toClip, w, h), Project(v[b], toClip, w, h), Project(v[d], toClip, w, h), lit, w, h, color, depth);
        }
    }

    /// <summary>
    /// A vertex without a colour of its own counts as white, so a mesh with no colours is drawn in
    /// plain shades of grey.
    /// </summary>
    private static Vector4 ColorOf(Color[] colors, int i) => i < colors.Length ? new(colors[i].R, colors[i].G, colors[i].B, colors[i].A) : Vector4.One;

    private static Vector3 Project(Vector3 p, Matrix4x4 toClip, int w, int h)
    {
        var clip = Vector4.Transform(new Vector4(p, 1f), toClip);
        // A corner at or behind the eye cannot be divided by W. The NaN carries into the area in
        // Fill, which drops the whole triangle instead of clipping it.
        if (clip.W <= 1e-4f)
        {
            return new Vector3(float.NaN);
        }

        // Maps -1..1 to the buffer and turns Y over, since row 0 is the top: with h = 200, a Y of
        // 1 lands on 0 and a Y of -1 on 200.
        return new Vector3(((clip.X / clip.W) + 1f) * 0.5f * w, (1f - (clip.Y / clip.W)) * 0.5f * h, clip.Z / clip.W);
    }

    private static void Fill(Vector3 p0, Vector3 p1, Vector3 p2, Vector4 lit, int w, int h, Vector4[] color, float[] depth)
    {
        var area = Edge(p0, p1, p2);
        if (float.IsNaN(area) || MathF.Abs(area) < 1e-6f)
        {
            return;
        }

        // The bounding box is cut to the buffer, which keeps the index below in range for
        // triangles partly off screen.
        var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(p0.X, MathF.Min(p1.X, p2.X))));
        var maxX = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(p0.X, MathF.Max(p1.X, p2.X))));
        var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(p0.Y, MathF.Min(p1.Y, p2.Y))));
        var maxY = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(p0.Y, MathF.Max(p1.Y, p2.Y))));
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                // Dividing by the signed area makes the weights positive inside the triangle for
                // either winding.
                var w0 = Edge(p1, p2, p) / area;
                var w1 = Edge(p2, p0, p) / area;
                var w2 = 1f - w0 - w1;
                if (w0 < 0f || w1 < 0f || w2 < 0f)
                {
                    continue;
                }

                var z = (w0 * p0.Z) + (w1 * p1.Z) + (w2 * p2.Z);
                var i = (y * w) + x;
                // Smaller is nearer; at equal depth the triangle drawn first stays.
                if (z < depth[i])
                {
                    depth[i] = z;
                    color[i] = lit;
                }
            }
        }
    }

    private static byte Byte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    /// <summary>
    /// Twice the signed area of the triangle a, b, p; its sign tells on which side of the line a-b
    /// the point p lies.
    /// </summary>
    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

    private static UiTexture Resolve(Vector4[] color, int width, int height)
    {
        var texture = new UiTexture(width, height);
        var w = width * Supersample;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var sum = Vector4.Zero;
                for (var sy = 0; sy < Supersample; sy++)
                {
                    for (var sx = 0; sx < Supersample; sx++)
                    {
                        sum += color[(((y * Supersample) + sy) * w) + (x * Supersample) + sx];
                    }
                }

                var mean = sum / (Supersample * Supersample);
                var alpha = mean.W;
                // Empty samples add zeros to the mean, so dividing by alpha restores the colour
                // and keeps edges from darkening. One covered sample of four with red 0.8 averages
                // to red 0.2 and alpha 0.25, giving 0.8 again at alpha byte 64.
                var rgb = alpha > 0f ? new Vector3(mean.X, mean.Y, mean.Z) / alpha : Vector3.Zero;
                texture.SetPixel(x, y, new UiColor(Byte(rgb.X), Byte(rgb.Y), Byte(rgb.Z), Byte(alpha)));
            }
        }

        texture.Apply();
        return texture;
    }
}

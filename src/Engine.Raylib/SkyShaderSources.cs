/*
 * Supplies the two GLSL stages that SceneRenderer's constructor compiles into its sky program. The
 * vertex stage takes a grid corner's column and row, turns them into a view ray, and mixes the
 * sky's colour along that ray. The fragment stage receives the result through fragColor, so that
 * name and type must match in both strings. SceneShader finds uniforms by name, so renaming one
 * here means renaming it where it is set.
 */
namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// The GLSL of the sky: the gradient, sun glow, haze and clouds are all worked out per vertex of a
/// grid over the view (clouds from a mipmapped density texture, at the level of detail the grid's
/// spacing can show), so a sky pixel only interpolates one colour.
/// </summary>
internal static class SkyShaderSources
{
    /// <summary>
    /// Corners past the view are pulled onto its edge: with 64-pixel cells and a view 100 pixels
    /// wide, column 2 goes from 128 to 100, which is ndc.x = 1. The sign test on y keeps both pow
    /// calls off negative bases, which GLSL leaves undefined. Cloud detail comes from the texel
    /// distance to the neighbouring corners' rays: 16 texels gives log2(16 / 4) = mip level 2, and
    /// 4 or fewer gives level 0. A fogRange whose end is not beyond its start turns the haze off.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 viewRays;
        uniform vec2 viewPixels;
        uniform float cellPixels;
        uniform float cloudTexels;
        uniform float lowest;
        uniform vec4 colDiffuse;
        uniform sampler2D texture0;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 ground;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float rotation;
        uniform float cloudCover;
        out vec3 fragColor;

        vec3 rayAt(vec2 ndc)
        {
            return normalize(mat3(viewRays) * vec3(ndc, 1.0));
        }

        vec2 cloudAt(vec3 d)
        {
            float c = cos(rotation);
            float s = sin(rotation);
            return vec2(c * d.x - s * d.z, s * d.x + c * d.z) / (max(d.y, 0.0) + 0.12) * 0.18;
        }

        void main()
        {
            vec2 pixel = min(vertexPosition.xy * cellPixels, viewPixels);
            vec2 ndc = vec2(-1.0 + 2.0 * pixel.x / viewPixels.x, 1.0 - 2.0 * pixel.y / viewPixels.y);
            vec2 cellSize = 2.0 * cellPixels / viewPixels;
            vec3 d = rayAt(ndc);
            float y = max(d.y, lowest);
            vec3 color = y >= 0.0
                ? mix(skyHorizon, skyTop, pow(y, 0.55))
                : mix(skyHorizon, ground, pow(min(-y * 4.0, 1.0), 0.5));
            color += lightColor * pow(max(dot(d, -lightDir), 0.0), 10.0) * 0.25;
            // Below the horizon the sky stands where ground past the fog's end would be: the fog's colour.
            float haze = fogRange.y <= fogRange.x ? 0.0 : y < 0.0 ? 1.0 : pow(1.0 - y, 8.0) * 0.8;
            color = mix(color, fogColor, haze);
            if (cloudCover > 0.0 && d.y > 0.0)
            {
                vec2 uv = cloudAt(d);
                vec2 across = cloudAt(rayAt(ndc + vec2(cellSize.x, 0.0))) - uv;
                vec2 down = cloudAt(rayAt(ndc + vec2(0.0, cellSize.y))) - uv;
                float spacing = max(length(across), length(down)) * cloudTexels;
                float density = textureLod(texture0, uv, log2(max(1.0, spacing / 4.0))).r;
                float cloud = smoothstep(1.0 - cloudCover, 1.35 - cloudCover, density) * smoothstep(0.0, 0.25, d.y);
                color = mix(color, vec3(0.97, 0.97, 1.0), cloud * 0.9);
            }

            fragColor = color * colDiffuse.rgb;
            // On the far plane: the depth test (less or equal, against the cleared depth) keeps it behind all else.
            gl_Position = vec4(ndc, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// Alpha is fixed at 1 because colDiffuse has already tinted the colour per vertex, and only
    /// its rgb is used.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragColor, 1.0);
        }
        """;
}

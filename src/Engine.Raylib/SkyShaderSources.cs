namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// The GLSL of the sky. The gradient, sun glow and haze change slowly across the sky and are worked
/// out per vertex of a coarse dome; the clouds are looked up per pixel (from a mipmapped density
/// texture), which keeps them sharp and leaves the game's thread only a few hundred triangles of sky:
/// on a software renderer, triangles cost the thread that draws, pixels cost the rasteriser's threads.
/// </summary>
internal static class SkyShaderSources
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 ground;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec3 fragColor;
        out vec3 fragDirection;
        void main()
        {
            vec3 d = normalize(vertexPosition);
            vec3 color = d.y >= 0.0
                ? mix(skyHorizon, skyTop, pow(d.y, 0.55))
                : mix(skyHorizon, ground, pow(min(-d.y * 4.0, 1.0), 0.5));
            color += lightColor * pow(max(dot(d, -lightDir), 0.0), 10.0) * 0.25;
            float haze = fogRange.y > fogRange.x ? pow(1.0 - abs(d.y), 8.0) * 0.8 : 0.0;
            fragColor = mix(color, fogColor, haze) * colDiffuse.rgb;
            fragDirection = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragColor;
        in vec3 fragDirection;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float rotation;
        uniform float cloudCover;
        out vec4 finalColor;
        void main()
        {
            vec3 color = fragColor;
            if (cloudCover > 0.0 && fragDirection.y > 0.0)
            {
                vec3 d = normalize(fragDirection);
                float c = cos(rotation);
                float s = sin(rotation);
                vec2 uv = vec2(c * d.x - s * d.z, s * d.x + c * d.z) / (d.y + 0.12) * 0.18;
                float density = texture(texture0, uv).r;
                float cloud = smoothstep(1.0 - cloudCover, 1.35 - cloudCover, density) * smoothstep(0.0, 0.25, d.y);
                color = mix(color, vec3(0.97, 0.97, 1.0) * colDiffuse.rgb, cloud * 0.9);
            }

            finalColor = vec4(color, 1.0);
        }
        """;
}

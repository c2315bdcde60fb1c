namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// The GLSL of the sky: the gradient, sun glow, haze and clouds are all worked out per vertex of
/// a finely divided dome (clouds from a mipmapped density texture, at the level of detail the
/// vertex spacing can show), so a sky pixel only interpolates one colour.
/// </summary>
internal static class SkyShaderSources
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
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
        void main()
        {
            vec3 d = normalize(vertexPosition);
            vec3 color = d.y >= 0.0
                ? mix(skyHorizon, skyTop, pow(d.y, 0.55))
                : mix(skyHorizon, ground, pow(min(-d.y * 4.0, 1.0), 0.5));
            color += lightColor * pow(max(dot(d, -lightDir), 0.0), 10.0) * 0.25;
            float haze = fogRange.y > fogRange.x ? pow(1.0 - abs(d.y), 8.0) * 0.8 : 0.0;
            color = mix(color, fogColor, haze);
            if (cloudCover > 0.0 && d.y > 0.0)
            {
                float c = cos(rotation);
                float s = sin(rotation);
                vec2 uv = vec2(c * d.x - s * d.z, s * d.x + c * d.z) / (d.y + 0.12) * 0.18;
                float density = textureLod(texture0, uv, vertexTexCoord.x).r;
                float cloud = smoothstep(1.0 - cloudCover, 1.35 - cloudCover, density) * smoothstep(0.0, 0.25, d.y);
                color = mix(color, vec3(0.97, 0.97, 1.0), cloud * 0.9);
            }

            fragColor = color * colDiffuse.rgb;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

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

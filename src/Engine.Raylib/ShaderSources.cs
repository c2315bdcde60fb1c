namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// The GLSL of the scene's shaders. Light and fog are worked out per vertex: low-poly faces are
/// flat, so this looks the same as per pixel and keeps the software renderer fast.
/// </summary>
internal static class ShaderSources
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec3 viewPos;
        uniform vec2 fogRange;
        uniform float lit;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float specular;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragFog;
        void main()
        {
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 color = vertexColor.rgb;
            if (lit > 0.5)
            {
                vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
                float diffuse = max(dot(n, -lightDir), 0.0);
                color *= ambient * mix(0.55, 1.1, 0.5 + 0.5 * n.y) + lightColor * diffuse;
                if (specular > 0.0 && diffuse > 0.0)
                {
                    vec3 halfway = normalize(normalize(viewPos - world) - lightDir);
                    color += lightColor * specular * pow(max(dot(n, halfway), 0.0), 24.0);
                }
            }
            fragColor = vec4(color, vertexColor.a);
            fragFog = fogRange.y > fogRange.x ? clamp((length(viewPos - world) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Surface = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(mix(base.rgb, fogColor, fragFog), base.a);
        }
        """;

    public const string Mirror = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragFog;
        uniform sampler2D texture1;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform vec2 screenSize;
        out vec4 finalColor;
        void main()
        {
            vec3 reflected = texture(texture1, gl_FragCoord.xy / screenSize).rgb * colDiffuse.rgb;
            finalColor = vec4(mix(reflected, fogColor, fragFog), 1.0);
        }
        """;

    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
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
        out vec2 fragTexCoord;
        out float fragCloud;
        void main()
        {
            vec3 d = normalize(vertexPosition);
            vec3 color = d.y >= 0.0
                ? mix(skyHorizon, skyTop, pow(d.y, 0.55))
                : mix(skyHorizon, ground, pow(min(-d.y * 4.0, 1.0), 0.5));
            color += lightColor * pow(max(dot(d, -lightDir), 0.0), 10.0) * 0.25;
            float haze = fogRange.y > fogRange.x ? pow(1.0 - abs(d.y), 8.0) * 0.8 : 0.0;
            fragColor = mix(color, fogColor, haze);
            float c = cos(rotation);
            float s = sin(rotation);
            fragTexCoord = vec2(c * d.x - s * d.z, s * d.x + c * d.z) / (max(d.y, 0.0) + 0.12) * 0.18;
            fragCloud = cloudCover > 0.0 ? smoothstep(0.0, 0.25, d.y) : 0.0;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Sky = """
        #version 330
        in vec3 fragColor;
        in vec2 fragTexCoord;
        in float fragCloud;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float cloudCover;
        out vec4 finalColor;
        void main()
        {
            float density = texture(texture0, fragTexCoord).r;
            float cloud = smoothstep(1.0 - cloudCover, 1.35 - cloudCover, density) * fragCloud;
            finalColor = vec4(mix(fragColor, vec3(0.97, 0.97, 1.0), cloud * 0.9) * colDiffuse.rgb, 1.0);
        }
        """;
}

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// The GLSL of the scene's shaders. Light and fog are worked out per vertex: low-poly faces are
/// flat, so this looks the same as per pixel and keeps the software renderer fast. Every surface
/// shader comes in variants chosen by defines, so that a fragment does only what its material
/// needs: an untextured surface interpolates one colour and samples nothing.
/// </summary>
internal static class ShaderSources
{
    /// <summary>The surface vertex shader with its variant's defines (LIT, TEXTURED, MIRROR).</summary>
    public static string Vertex(bool lit, bool textured, bool mirror = false) =>
        Header(lit, textured, mirror) + VertexBody;

    /// <summary>The surface fragment shader matching <see cref="Vertex"/>.</summary>
    public static string Surface(bool textured) => Header(false, textured, false) + SurfaceBody;

    /// <summary>The mirror's fragment shader: the reflection texture looked up at the fragment's screen position.</summary>
    public static string Mirror => Header(false, true, true) + MirrorBody;

    private static string Header(bool lit, bool textured, bool mirror) =>
        "#version 330\n"
        + (lit ? "#define LIT 1\n" : string.Empty)
        + (textured ? "#define TEXTURED 1\n" : string.Empty)
        + (mirror ? "#define MIRROR 1\n" : string.Empty);

    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec4 uvTransform;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float specular;
        out vec4 fragColor;
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        out vec3 fragFog;
        #endif
        void main()
        {
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
        #ifdef MIRROR
            vec3 color = vec3(1.0);
        #else
            vec3 color = vertexColor.rgb;
        #endif
        #ifdef LIT
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float diffuse = max(dot(n, -lightDir), 0.0);
            color *= ambient * mix(0.55, 1.1, 0.5 + 0.5 * n.y) + lightColor * diffuse;
            if (specular > 0.0 && diffuse > 0.0)
            {
                vec3 halfway = normalize(normalize(viewPos - world) - lightDir);
                color += lightColor * specular * pow(max(dot(n, halfway), 0.0), 24.0);
            }
        #endif
            color *= colDiffuse.rgb;
            float fog = fogRange.y > fogRange.x ? clamp((length(viewPos - world) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
            float alpha = vertexColor.a * colDiffuse.a;
        #ifdef TEXTURED
            fragColor = vec4(color * (1.0 - fog), alpha);
            fragFog = fogColor * fog;
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
        #else
            fragColor = vec4(mix(color, fogColor, fog), alpha);
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string SurfaceBody = """
        in vec4 fragColor;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        in vec3 fragFog;
        uniform sampler2D texture0;
        #endif
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 texel = texture(texture0, fragTexCoord);
            finalColor = vec4(texel.rgb * fragColor.rgb + fragFog, texel.a * fragColor.a);
        #else
            finalColor = fragColor;
        #endif
        }
        """;

    private const string MirrorBody = """
        in vec4 fragColor;
        in vec2 fragTexCoord;
        in vec3 fragFog;
        uniform sampler2D texture1;
        uniform vec2 screenSize;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(texture(texture1, gl_FragCoord.xy / screenSize).rgb * fragColor.rgb + fragFog, 1.0);
        }
        """;
}

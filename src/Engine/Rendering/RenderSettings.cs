namespace CheckpointDrive.Engine.Rendering;

/// <summary>
/// Scene-wide rendering state: ambient light, the sun, fog, the sky, the per-pixel light count,
/// inverted culling and the quality level; and the cameras, renderers and lights that exist.
/// </summary>
public sealed partial class RenderSettings
{
    /// <summary>The name of the sky material's turn property, in degrees about the vertical axis.</summary>
    public const string SkyRotationProperty = "_Rotation";

    private readonly DeviceLog _log;
    private Light? _sun;

    internal RenderSettings(DeviceLog log)
    {
        _log = log;
        SkyMaterial = DefaultSky();
        ApplyQuality(Quality);
    }

    /// <summary>Light that reaches every surface from all sides.</summary>
    public Color AmbientColor { get; set; } = new(0.42f, 0.45f, 0.52f);

    /// <summary>The directional light: the one set here, else the first live light.</summary>
    public Light? Sun
    {
        get => _sun is { IsDestroyed: false } ? _sun : FirstLight();
        set => _sun = value;
    }

    /// <summary>Whether distance fog is drawn.</summary>
    public bool FogEnabled { get; set; } = true;

    /// <summary>The colour far things fade to.</summary>
    public Color FogColor { get; set; } = new(0.74f, 0.82f, 0.9f);

    /// <summary>Distance at which fog starts.</summary>
    public float FogStart { get; set; } = 80f;

    /// <summary>Distance at which fog is full.</summary>
    public float FogEnd { get; set; } = 400f;

    /// <summary>Whether fog is drawn: it is on and ends beyond where it starts. Past its end it hides everything.</summary>
    public bool FogDrawn => FogEnabled && FogEnd > FogStart;

    /// <summary>The sky drawn behind everything by cameras that clear to the sky; "_Rotation" turns it.</summary>
    public Material? SkyMaterial { get; set; }

    /// <summary>How many lights shade per pixel; 0 leaves only the broad diffuse light.</summary>
    public int PixelLightCount { get; set; } = 4;

    /// <summary>Whether face culling is the other way round (set while a mirror renders).</summary>
    public bool InvertCulling { get; set; }

    /// <summary>A gradient sky material with clouds: "_SkyTop", "_SkyHorizon", "_Ground" colours, "_Rotation", "_CloudCover".</summary>
    public static Material DefaultSky()
    {
        var sky = new Material(new Color(1f, 1f, 1f), ShaderKind.Sky) { Name = "Sky" };
        sky.SetColor("_SkyTop", new Color(0.24f, 0.46f, 0.82f));
        sky.SetColor("_SkyHorizon", new Color(0.74f, 0.84f, 0.95f));
        sky.SetColor("_Ground", new Color(0.36f, 0.4f, 0.38f));
        sky.SetFloat("_CloudCover", 0.5f);
        sky.SetFloat(SkyRotationProperty, 0f);
        return sky;
    }

    private Light? FirstLight()
    {
        foreach (var light in _lights)
        {
            if (light.IsActiveAndEnabled)
            {
                return light;
            }
        }

        return null;
    }
}

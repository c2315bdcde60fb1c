namespace CheckpointDrive.Engine.Rendering;

public sealed partial class RenderSettings
{
    private static readonly QualityPreset[] Presets =
    [
        new("Low", RenderScale: 0.6f, DrawDistance: 250f, Clouds: false, PixelLightCount: 0),
        new("Medium", RenderScale: 0.85f, DrawDistance: 500f, Clouds: true, PixelLightCount: 1),
        new("High", RenderScale: 1f, DrawDistance: 1000f, Clouds: true, PixelLightCount: 4),
    ];

    private static readonly string[] Names = [Presets[0].Name, Presets[1].Name, Presets[2].Name];

    /// <summary>The names of quality levels 1, 2 and 3.</summary>
    public static IReadOnlyList<string> QualityNames => Names;

    /// <summary>The quality level, 1..3; setting it applies the level.</summary>
    public int QualityLevel
    {
        get => _qualityLevel;
        set => SetQualityLevel(value);
    }

    /// <summary>What the current quality level sets.</summary>
    public QualityPreset Quality => Presets[_qualityLevel - 1];

    /// <summary>The 3D scene's resolution as a fraction of the window's.</summary>
    public float RenderScale { get; private set; } = 1f;

    /// <summary>Nothing farther than this from a camera is drawn.</summary>
    public float DrawDistance { get; private set; } = 1000f;

    /// <summary>Whether the sky draws its clouds.</summary>
    public bool Clouds { get; private set; } = true;

    private int _qualityLevel = 2;

    /// <summary>
    /// Switches to quality level 1..3 (out-of-range levels are logged and clamped). The resolution
    /// change is expensive; without <paramref name="applyExpensiveChanges"/> it waits for the next call that allows it.
    /// </summary>
    public void SetQualityLevel(int level, bool applyExpensiveChanges = true)
    {
        if (level is < 1 or > 3)
        {
            _log.Warning($"Quality level {level} is not one of 1..3; using {Math.Clamp(level, 1, 3)}");
            level = Math.Clamp(level, 1, 3);
        }

        _qualityLevel = level;
        ApplyQuality(Quality, applyExpensiveChanges);
    }

    private void ApplyQuality(QualityPreset preset, bool applyExpensiveChanges = true)
    {
        if (applyExpensiveChanges)
        {
            RenderScale = preset.RenderScale;
        }

        DrawDistance = preset.DrawDistance;
        Clouds = preset.Clouds;
        PixelLightCount = preset.PixelLightCount;
    }
}

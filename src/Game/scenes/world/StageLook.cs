using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>The light, sky and fog of a stage, picked by its time of day.</summary>
/// <param name="SkyTop">Sky colour overhead.</param>
/// <param name="SkyHorizon">Sky colour at the horizon; the fog fades to it.</param>
/// <param name="SunColor">Colour of the directional light.</param>
/// <param name="SunIntensity">Brightness of the directional light.</param>
/// <param name="SunAngles">Pitch and yaw of the light in degrees.</param>
/// <param name="Ambient">Light that reaches every surface.</param>
/// <param name="FogStart">Distance at which the fog starts.</param>
/// <param name="FogEnd">Distance at which the fog is full.</param>
/// <param name="StreetLights">Whether lamps line the road.</param>
public sealed record StageLook(
    Color SkyTop,
    Color SkyHorizon,
    Color SunColor,
    float SunIntensity,
    Vector2 SunAngles,
    Color Ambient,
    float FogStart,
    float FogEnd,
    bool StreetLights)
{
    /// <summary>The look of a time of day.</summary>
    public static StageLook For(StageTimeOfDay timeOfDay) => timeOfDay switch
    {
        StageTimeOfDay.Morning => new(
            Color.FromHex(0x5C8FD6), Color.FromHex(0xF2D2AE), Color.FromHex(0xFFE0B8), 1.05f, new(28f, 60f), Color.FromHex(0x77808F), 90f, 420f, false),
        StageTimeOfDay.Evening => new(
            Color.FromHex(0x3B3F7A), Color.FromHex(0xF49B5E), Color.FromHex(0xFFA36B), 1f, new(18f, 250f), Color.FromHex(0x6E6172), 80f, 380f, false),
        StageTimeOfDay.Night => new(
            Color.FromHex(0x070B1E), Color.FromHex(0x1C2848), Color.FromHex(0x8CA6E0), 0.7f, new(50f, 150f), Color.FromHex(0x3A4360), 50f, 260f, true),
        _ => new(
            Color.FromHex(0x3A78D0), Color.FromHex(0xBFD9F2), Color.FromHex(0xFFF7E6), 1.15f, new(58f, 30f), Color.FromHex(0x7E8896), 110f, 480f, false),
    };

    /// <summary>The way the sun's (or the moon's) light falls.</summary>
    public Vector3 SunDirection => Vector3.Transform(Vector3.UnitZ, SunRotation);

    private Quaternion SunRotation => Quaternion.CreateFromYawPitchRoll(SunAngles.Y * MathF.PI / 180f, SunAngles.X * MathF.PI / 180f, 0f);

    /// <summary>Puts the look on the scene's render settings, sky and sun.</summary>
    public void Apply(RenderSettings rendering, Light? sun, Color ground)
    {
        ArgumentNullException.ThrowIfNull(rendering);
        rendering.AmbientColor = Ambient;
        rendering.FogEnabled = true;
        rendering.FogColor = SkyHorizon;
        rendering.FogStart = FogStart;
        rendering.FogEnd = FogEnd;
        var sky = rendering.SkyMaterial ??= RenderSettings.DefaultSky();
        sky.SetColor("_SkyTop", SkyTop);
        sky.SetColor("_SkyHorizon", SkyHorizon);
        sky.SetColor("_Ground", Color.Lerp(ground, SkyHorizon, 0.5f));
        sky.SetFloat("_CloudCover", StreetLights ? 0.2f : 0.45f);
        if (sun is null)
        {
            return;
        }

        sun.Color = SunColor;
        sun.Intensity = SunIntensity;
        sun.Transform.Rotation = SunRotation;
        rendering.Sun = sun;
    }
}

using CheckpointDrive.Engine.Audio;

namespace CheckpointDrive.Kits.Vehicles;

/// <summary>The vehicle's sounds, made in code: an engine loop, a tyre-squeal loop and a bump.</summary>
public static class VehicleSounds
{
    /// <summary>A one-second engine loop; its pitch follows the engine speed.</summary>
    public static AudioClip EngineLoop(float baseHz = 55f)
    {
        var hz = MathF.Max(20f, MathF.Round(baseHz));
        ReadOnlySpan<ToneLayer> layers =
        [
            ToneLayer.Steady(Waveform.Saw, hz, 0.28f),
            ToneLayer.Steady(Waveform.Square, hz * 2f, 0.09f),
            ToneLayer.Steady(Waveform.Sine, hz * 0.5f, 0.25f),
            ToneLayer.Steady(Waveform.Noise, hz * 8f, 0.04f),
        ];
        return ToneSynth.Render("EngineLoop", 1f, layers, seed: 7);
    }

    /// <summary>A one-second squeal loop for sliding tyres.</summary>
    public static AudioClip SquealLoop()
    {
        ReadOnlySpan<ToneLayer> layers =
        [
            ToneLayer.Steady(Waveform.Sine, 1150f, 0.22f),
            ToneLayer.Steady(Waveform.Sine, 1730f, 0.12f),
            ToneLayer.Steady(Waveform.Noise, 0f, 0.12f),
        ];
        return ToneSynth.Render("TyreSqueal", 1f, layers, seed: 11);
    }

    /// <summary>A one-second grinding loop for the body sliding along a wall.</summary>
    public static AudioClip ScrapeLoop()
    {
        ReadOnlySpan<ToneLayer> layers =
        [
            ToneLayer.Steady(Waveform.Noise, 0f, 0.3f),
            ToneLayer.Steady(Waveform.Saw, 190f, 0.08f),
            ToneLayer.Steady(Waveform.Square, 611f, 0.05f),
        ];
        return ToneSynth.Render("Scrape", 1f, layers, seed: 17);
    }

    /// <summary>A one-second loop of a reversing truck's warning: a beep, then as long a silence.</summary>
    public static AudioClip ReverseBeepLoop()
    {
        ReadOnlySpan<ToneLayer> layers =
        [
            new ToneLayer(Waveform.Square, 1040f, 1040f, 0.22f, new Envelope(0.005f, 0.45f, 0f, 0f)),
            new ToneLayer(Waveform.Sine, 2080f, 2080f, 0.1f, new Envelope(0.005f, 0.45f, 0f, 0f)),
        ];
        return ToneSynth.Render("ReverseBeep", 1f, layers, seed: 19);
    }

    /// <summary>A short thump for collisions.</summary>
    public static AudioClip Bump()
    {
        ReadOnlySpan<ToneLayer> layers =
        [
            new ToneLayer(Waveform.Sine, 90f, 40f, 0.8f, new Envelope(0.002f, 0.22f, 0f, 0f)),
            new ToneLayer(Waveform.Noise, 2500f, 400f, 0.45f, Envelope.Hit),
        ];
        return ToneSynth.Render("Bump", 0.3f, layers, seed: 3);
    }
}

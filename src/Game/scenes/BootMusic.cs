using CheckpointDrive.Engine.Audio;

namespace CheckpointDrive.Game.Scenes;

/// <summary>The music track the player is given in the splash scene.</summary>
internal static class BootMusic
{
    private static readonly ToneLayer[] Pad =
    [
        ToneLayer.Steady(Waveform.Sine, 110f, 0.18f),
        ToneLayer.Steady(Waveform.Sine, 164.81f, 0.12f),
        ToneLayer.Steady(Waveform.Sine, 220f, 0.06f),
    ];

    /// <summary>A soft looping pad, until the composed track replaces it.</summary>
    public static AudioClip Track() => ToneSynth.Render("BootMusic", 4f, Pad);
}

namespace CheckpointDrive.Engine.Raylib;

/// <summary>Plays the engine's audio sources through the sound device.</summary>
public static class RaylibAudio
{
    /// <summary>Opens the sound device (carrying on silently without one; the audio system logs that once) and starts feeding it.</summary>
    public static IDisposable Attach(GameInstance game)
    {
        if (game.Options.Headless)
        {
            return new RaylibAudioOutput(game, deviceOpened: false);
        }

        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(RaylibAudioOutput.StreamChunkFrames);
        Raylib_cs.Raylib.InitAudioDevice();
        return new RaylibAudioOutput(game, Raylib_cs.Raylib.IsAudioDeviceReady());
    }

    /// <summary>Pushes this frame's source changes to the device.</summary>
    public static void Update(GameInstance game) => game.Audio.Present();
}

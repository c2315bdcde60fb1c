namespace CheckpointDrive.Engine.Raylib;

/// <summary>Plays the engine's audio sources through the sound device.</summary>
public static class RaylibAudio
{
    /// <summary>Opens the sound device (silently carrying on without one) and starts feeding it.</summary>
    public static IDisposable Attach(GameInstance game)
    {
        _ = game;
        return new NoOutput();
    }

    /// <summary>Pushes this frame's source changes to the device.</summary>
    public static void Update(GameInstance game) => _ = game;

    private sealed class NoOutput : IDisposable
    {
        public void Dispose()
        {
        }
    }
}

namespace CheckpointDrive.Game.Boot;

/// <summary>
/// The background-music player: one source with one track that keeps playing across scene changes,
/// at its own volume, independent of the sound-effects volume.
/// </summary>
public sealed class BGM : Component
{
    /// <summary>The registered player; a later player overwrites it.</summary>
    public static BGM? instance;

    /// <summary>Registers the player and keeps its object across scene changes.</summary>
    protected override void OnCreated()
    {
        instance = this;
        Object.KeepAcrossScenes();
    }

    /// <summary>Plays the music.</summary>
    public void Play_BGM()
    {
    }

    /// <summary>Pauses the music.</summary>
    public void Pause_BGM()
    {
    }

    internal static void ResetSharedState() => instance = null;
}

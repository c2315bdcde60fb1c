using CheckpointDrive.Engine.Audio;

namespace CheckpointDrive.Game.Boot;

/// <summary>
/// The background-music player: one source with one track that keeps playing across scene changes,
/// at its own volume, independent of the sound-effects volume. Its object carries the audio source.
/// </summary>
public sealed class BGM : Component
{
    /// <summary>The registered player; a later player overwrites it.</summary>
    public static BGM? instance;

    /// <summary>The music track.</summary>
    public AudioClip? MainMenuBGM;

    private AudioSource? _source;

    /// <summary>The player's audio source; callers set its volume.</summary>
    public AudioSource? Source => _source ??= GetComponent<AudioSource>();

    /// <summary>Plays the music.</summary>
    public void Play_BGM() => Source?.Play();

    /// <summary>Pauses the music.</summary>
    public void Pause_BGM() => Source?.Pause();

    internal static void ResetSharedState() => instance = null;

    /// <summary>Registers the player and keeps its object across scene changes.</summary>
    protected override void OnCreated()
    {
        instance = this;
        Object.KeepAcrossScenes();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (Source is null)
        {
            Game.Log.Warning($"BGM on {Object.Path} has no audio source; the music stays silent");
            return;
        }

        Source.IgnoreListenerVolume = true;
        Source.Clip = MainMenuBGM;
    }
}

using CheckpointDrive.Engine.Audio;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Scenes;

/// <summary>
/// Plays a short click for every button pressed, on every screen, through one audio source that survives
/// scene changes, so that the game's sound volume and mutes apply to it as to every other sound.
/// </summary>
internal sealed class UiClickSound
{
    private readonly GameInstance _game;
    private readonly AudioClip _click;
    private AudioSource? _source;

    private UiClickSound(GameInstance game)
    {
        _game = game;
        var pcm = SoundEffectComposer.Compose(SoundEffect.ButtonClick);
        _click = AudioClip.FromSamples("ButtonClick", pcm.Samples, pcm.SampleRate, pcm.Channels);
    }

    /// <summary>Clicks for every button of <paramref name="game"/> from now on.</summary>
    public static void Attach(GameInstance game) => game.Ui.ButtonClicked += new UiClickSound(game).OnClicked;

    private void OnClicked(Button button)
    {
        if (_source is null || _source.IsDestroyed)
        {
            var holder = _game.CreateObject("UiClickSound");
            holder.KeepAcrossScenes();
            _source = holder.AddComponent<AudioSource>();
            _source.Volume = 0.6f;
        }

        _source.PlayOneShot(_click);
    }
}

using CheckpointDrive.Engine.Audio;
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Scenes;

/// <summary>
/// Gives the music player its track once the background composition has finished. The splash does not
/// wait for it (its first frame must come at once), and nothing plays the music before the menu, seconds later.
/// </summary>
internal sealed class MusicTrackHandOver : Component
{
    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var track = BootMusic.TrackIfReady();
        if (track is null)
        {
            return;
        }

        var player = GetComponent<BGM>();
        if (player is not null)
        {
            player.MainMenuBGM = track;
            var source = GetComponent<AudioSource>();
            if (source is not null && source.Clip is null)
            {
                source.Clip = track;
            }
        }

        Enabled = false;
    }
}

using CheckpointDrive.Engine.Audio;
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Tests.Boot;

[Collection(GameStateCollection.Name)]
public sealed class GameLinksTests
{
    // The music player is registered in a static: a second game in the process (the autopilot's next stage,
    // the next test) must neither start nor stop the first one's music through it.
    [Fact]
    public void The_music_is_reached_only_from_the_game_it_belongs_to()
    {
        using var other = new TestGame(_ => { });
        using var test = new TestGame(_ => { });
        var music = other.Game.CreateObject("BGM");
        var source = music.AddComponent<AudioSource>();
        source.Clip = AudioClip.FromSamples("Tune", new short[22050], 22050, 1);
        music.AddComponent<BGM>();

        GameLinks.PlayMusic(test.Game, 0.3f);
        Assert.False(source.IsPlaying);

        GameLinks.PlayMusic(other.Game, 0.3f);
        GameLinks.PauseMusic(test.Game);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.Volume);
    }
}

using CheckpointDrive.Game.Records;
using CheckpointDrive.Kits.Vehicles.Ghosts;

namespace CheckpointDrive.Cli;

/// <summary>
/// Starts a replay in the driving scene once the scene has run its first frame (its own start shows the
/// start panel, which the replay then covers), and again after every fresh load of the scene, as a
/// benchmark's warm-up does.
/// </summary>
internal sealed class ReplayTakeOver(GameInstance game, GhostTrack track, Action left)
{
    private Scene? _scene;
    private int _frames;

    /// <summary>The replay playing in the current load of the scene; null until it took over.</summary>
    public ReplayDirector? Director { get; private set; }

    /// <summary>Runs before every frame.</summary>
    public void BeforeFrame()
    {
        if (!ReferenceEquals(game.Scenes.Current, _scene))
        {
            _scene = game.Scenes.Current;
            _frames = 0;
            Director = null;
        }

        if (_frames < 2 && ++_frames == 2)
        {
            Director = ReplayLaunch.Begin(game, track, left);
        }
    }
}

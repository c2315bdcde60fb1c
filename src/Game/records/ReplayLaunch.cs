using System.Globalization;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Kits.Vehicles.Ghosts;

namespace CheckpointDrive.Game.Records;

/// <summary>
/// Plays a ghost file on its stage from the command line: the stage and vehicle are chosen as the menu would,
/// without reporting it, and once the driving scene has started the replay takes the screen.
/// </summary>
public static class ReplayLaunch
{
    /// <summary>Why a run cannot be replayed (a stage or vehicle out of range), or null when it can.</summary>
    public static string? Problem(GhostTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        return !StageTables.IsStage(track.Course) ? string.Create(CultureInfo.InvariantCulture, $"it holds stage {track.Course}, not 1..30")
            : track.Model is < 1 or > 8 ? string.Create(CultureInfo.InvariantCulture, $"it holds vehicle {track.Model}, not 1..8")
            : track.Count == 0 ? "it holds no poses"
            : null;
    }

    /// <summary>Chooses the run's stage and vehicle for the driving scene that loads next.</summary>
    public static void Choose(GhostTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        MenuManager.StageSelection = track.Course;
        MenuManager.levelNum = track.Course;
        MenuManager.TruckSelection = track.Model;
    }

    /// <summary>Starts the replay in the loaded driving scene; <paramref name="left"/> runs when the player leaves it.</summary>
    public static ReplayDirector? Begin(GameInstance game, GhostTrack track, Action left)
    {
        ArgumentNullException.ThrowIfNull(game);
        var director = game.FindComponent<ReplayDirector>();
        if (director is null)
        {
            game.Log.Error("Replay: the driving scene has no replay director");
            return null;
        }

        var manager = GameManager.Instance;
        director.Covered = [manager?.StartPanel, manager?.GamePadPanel, game.Find("LevelCanvas/GamePanel")];
        director.Left = left;
        return director.Play(track) ? director : null;
    }

    /// <summary>The line a headless replay prints: the run's time and final pose, each number to the last bit.</summary>
    public static string Report(GhostTrack track, SceneObject vehicle)
    {
        ArgumentNullException.ThrowIfNull(track);
        ArgumentNullException.ThrowIfNull(vehicle);
        var p = vehicle.Transform.Position;
        var q = vehicle.Transform.Rotation;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"replay of stage {track.Course} with vehicle {track.Model}: {track.Seconds:R} s, {track.Count} steps; final position {p.X:R} {p.Y:R} {p.Z:R}; final rotation {q.X:R} {q.Y:R} {q.Z:R} {q.W:R}");
    }
}

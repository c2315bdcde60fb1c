using System.Globalization;
using CheckpointDrive.Kits.Vehicles.Ghosts;

namespace CheckpointDrive.Game.Records;

/// <summary>
/// The stages' ghosts in the data folder, ghosts/stage-NN.ghost: the best run of each. A file that cannot be
/// read is set aside with a log line, and the stage is driven without a ghost.
/// </summary>
public static class GhostStore
{
    /// <summary>The folder of ghosts in the data folder.</summary>
    public const string FolderName = "ghosts";

    /// <summary>The path of a stage's ghost in a data folder.</summary>
    public static string PathOf(string dataDirectory, int stage) =>
        Path.Combine(dataDirectory, FolderName, string.Create(CultureInfo.InvariantCulture, $"stage-{stage:00}.ghost"));

    /// <summary>
    /// Keeps a finished drive (one its recorder has stopped, which nothing changes any more) as its stage's
    /// ghost: the game's <see cref="RecordWriter"/> encodes and writes it atomically off the game's thread (a
    /// write that fails is logged).
    /// </summary>
    public static void Save(GameInstance game, GhostTrack track)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(track);
        RecordWriter.For(game).Write(PathOf(game.Options.DataDirectory, track.Course), track, GhostFile.Encode);
    }

    /// <summary>The ghost of a stage, or null when there is none or it cannot be read; once the game's writes of ghosts are done.</summary>
    public static GhostTrack? Load(GameInstance game, int stage)
    {
        ArgumentNullException.ThrowIfNull(game);
        RecordWriter.FlushFor(game);
        var path = PathOf(game.Options.DataDirectory, stage);
        RecordFiles.ClearUnfinishedWrites(path, game.Log);
        if (!File.Exists(path))
        {
            return null;
        }

        var track = Read(path, game.Log);
        if (track is not null && track.Course != stage)
        {
            RecordFiles.SetAside(path, string.Create(CultureInfo.InvariantCulture, $"it holds a run of stage {track.Course}"), game.Log);
            return null;
        }

        return track;
    }

    /// <summary>Reads any ghost file; null (logged, the file set aside) when it cannot be read.</summary>
    public static GhostTrack? Read(string path, DeviceLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            return GhostFile.Decode(Engine.Storage.RegularFile.ReadAllBytes(path));
        }
        catch (GhostFileException e)
        {
            RecordFiles.SetAside(path, e.Message, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Records: cannot read {path}: {e.Message}; the game carries on without it");
        }

        return null;
    }
}

using System.Runtime.CompilerServices;
using CheckpointDrive.Engine.Storage;

namespace CheckpointDrive.Game.Records;

/// <summary>
/// Writes records.json and the ghosts off the game's thread, so the end of a stage costs its frame no encoding
/// and no disk. The game's thread hands over what a file is to hold as a snapshot that nothing changes any
/// more; one pool job at a time encodes it and replaces the file atomically. A newer snapshot of a file that
/// is still waiting takes the older one's place. <see cref="Flush"/> waits until everything handed over is
/// written: readers of these files, the end of a driving scene and the end of the game call it, so nothing
/// handed over is lost or read stale.
/// </summary>
public sealed class RecordWriter : BackgroundWriter
{
    private static readonly ConditionalWeakTable<GameInstance, RecordWriter> PerGame = [];
    private readonly DeviceLog _log;
    private readonly List<Pending> _waiting = new(4);
    private Pending _taken;

    private RecordWriter(GameInstance game)
    {
        _log = game.Log;
        game.Ending += Flush;
    }

    /// <summary>The writer of a game, made on first use.</summary>
    public static RecordWriter For(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return PerGame.GetValue(game, static g => new RecordWriter(g));
    }

    /// <summary>Waits for a game's writes, if it has a writer at all.</summary>
    public static void FlushFor(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (PerGame.TryGetValue(game, out var writer))
        {
            writer.Flush();
        }
    }

    /// <summary>Hands over what the file at <paramref name="path"/> is to hold: <paramref name="encode"/> runs on the writer's thread and must read only <paramref name="snapshot"/>.</summary>
    public void Write<T>(string path, T snapshot, Func<T, byte[]> encode)
        where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(snapshot);
        ArgumentNullException.ThrowIfNull(encode);
        var pending = new Pending(path, () => encode(snapshot));
        lock (Gate)
        {
            var waiting = _waiting.FindIndex(p => p.Path == path);
            if (waiting >= 0)
            {
                _waiting[waiting] = pending;
            }
            else
            {
                _waiting.Add(pending);
            }
        }

        Start();
    }

    /// <summary>Blocks until everything handed over so far is written (or has failed, with a log line).</summary>
    public void Flush() => WaitUntilIdle();

    /// <inheritdoc />
    protected override bool TakeWork()
    {
        if (_waiting.Count == 0)
        {
            _taken = default;
            return false;
        }

        _taken = _waiting[0];
        _waiting.RemoveAt(0);
        return true;
    }

    /// <inheritdoc />
    protected override void DoWork()
    {
        var (path, encode) = _taken;
        try
        {
            RecordFiles.Write(path, encode(), _log);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A pool thread must not end the game; the file keeps what it held before.
            _log.Error($"Records: cannot write {path}: {e.Message}");
        }
    }

    private readonly record struct Pending(string Path, Func<byte[]> Encode);
}

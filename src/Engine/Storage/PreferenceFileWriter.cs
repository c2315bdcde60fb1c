using System.Buffers;

namespace CheckpointDrive.Engine.Storage;

/// <summary>
/// Writes the preferences file off the game's thread. The game's thread fills one of two buffers and
/// hands it over; one pool writer job at a time puts the newest handed-over buffer in place of the file
/// through <see cref="AtomicFile"/>, so a crash at any moment leaves the last completed write intact. A buffer handed over while another is being written waits its turn; a newer
/// one replaces it unwritten.
/// </summary>
internal sealed partial class PreferenceFileWriter : BackgroundWriter
{
    private readonly string _path;
    private readonly DeviceLog _log;
    private readonly ArrayBufferWriter<byte> _first = new(4096);
    private readonly ArrayBufferWriter<byte> _second = new(4096);
    private ArrayBufferWriter<byte>? _queued;
    private ArrayBufferWriter<byte>? _inWriter;
    private volatile bool _failed;
    private int _completed;
    private bool _writeFailing;

    public PreferenceFileWriter(string path, DeviceLog log)
    {
        _path = path;
        _log = log;
    }

    /// <summary>How many writes have reached the disk.</summary>
    public int CompletedWrites => Volatile.Read(ref _completed);

    /// <summary>Whether the last write failed and nothing newer has been handed over since.</summary>
    public bool HasFailed => _failed;

    /// <summary>A buffer the writer does not hold, emptied, for the game's thread to fill and hand over.</summary>
    public ArrayBufferWriter<byte> TakeFreeBuffer()
    {
        lock (Gate)
        {
            // The content about to be handed over is newer than a waiting buffer, which is therefore reused.
            var free = _queued ?? (ReferenceEquals(_inWriter, _first) ? _second : _first);
            _queued = null;
            _failed = false;
            free.ResetWrittenCount();
            return free;
        }
    }

    /// <summary>Hands a filled buffer to the writer.</summary>
    public void HandOver(ArrayBufferWriter<byte> filled)
    {
        lock (Gate)
        {
            _queued = filled;
        }

        Start();
    }

    /// <summary>Reports a failed write once: true when the last write failed and was not reported yet.</summary>
    public bool TakeFailure()
    {
        if (!_failed)
        {
            return false;
        }

        lock (Gate)
        {
            var failed = _failed;
            _failed = false;
            return failed;
        }
    }

    /// <inheritdoc />
    protected override bool TakeWork()
    {
        _inWriter = _queued;
        _queued = null;
        return _inWriter is not null;
    }

    /// <inheritdoc />
    protected override void DoWork()
    {
        var written = Write(_inWriter!.WrittenSpan);
        lock (Gate)
        {
            _inWriter = null;
            if (written)
            {
                _completed++;
            }

            _failed = !written && _queued is null;
        }
    }
}

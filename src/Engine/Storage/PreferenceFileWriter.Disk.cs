namespace CheckpointDrive.Engine.Storage;

internal sealed partial class PreferenceFileWriter
{
    private bool Write(ReadOnlySpan<byte> content)
    {
        try
        {
            // A bare handle rather than a stream: the write is one block, and a stream's buffers would be made anew each time.
            using (var file = File.OpenHandle(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(file, content, 0);
                RandomAccess.FlushToDisk(file);
            }

            File.Move(_tempPath, _path, overwrite: true);
            if (_writeFailing)
            {
                _writeFailing = false;
                _log.Info($"Preferences: {_path} written again");
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailing)
            {
                _writeFailing = true;
                _log.Error($"Preferences: cannot write {_path}: {e.Message}; changes are kept and written again later");
            }

            return false;
        }
    }
}

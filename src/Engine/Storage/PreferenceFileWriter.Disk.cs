/*
 * Carries out the disk step of a writer job and reports an I/O failure as false, so DoWork can
 * leave the changes to be written again.
 */
namespace CheckpointDrive.Engine.Storage;

internal sealed partial class PreferenceFileWriter
{
    private bool Write(ReadOnlySpan<byte> content)
    {
        try
        {
            AtomicFile.Write(_path, content);
            if (_writeFailing)
            {
                _writeFailing = false;
                _log.Info($"Preferences: {_path} written again");
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only the first of several failures in a row is logged.
            if (!_writeFailing)
            {
                _writeFailing = true;
                _log.Error($"Preferences: cannot write {_path}: {e.Message}; changes are kept and written again later");
            }

            return false;
        }
    }
}

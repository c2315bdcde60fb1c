namespace CheckpointDrive.Engine.Storage;

public sealed partial class PreferenceStore
{
    /// <summary>How many good copies of the saved game are kept, newest first.</summary>
    public const int BackupCount = 3;

    private bool _dropped;

    /// <summary>The file of a kept copy: 1 is the newest.</summary>
    public string BackupPath(int number) => $"{_path}.backup-{number}";

    /// <summary>
    /// After a file was read: one that lost nothing becomes the newest backup (unless it is that already);
    /// one that lost a key or a section is kept as it was, once, before the store's next write replaces it.
    /// </summary>
    private void KeepCopies(byte[] bytes)
    {
        if (_dropped)
        {
            KeepAsBad(bytes);
        }
        else
        {
            RotateBackups(bytes);
        }
    }

    private void KeepAsBad(byte[] bytes)
    {
        var bad = FreeName(".bad-");
        try
        {
            AtomicFile.Write(bad, bytes);
            _log.Warning($"Preferences: {_path} lost what could not be read; the file as it was is kept as {bad}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Preferences: cannot keep {_path} as it was in {bad}: {e.Message}");
        }

        // Written again at the first chance, so the next start finds a clean file and keeps no second copy.
        _dirty = true;
    }

    private void RotateBackups(byte[] bytes)
    {
        try
        {
            if (bytes.Length == 0 || SameContent(BackupPath(1), bytes))
            {
                return;
            }

            for (var n = BackupCount - 1; n >= 1; n--)
            {
                if (File.Exists(BackupPath(n)))
                {
                    File.Move(BackupPath(n), BackupPath(n + 1), overwrite: true);
                }
            }

            AtomicFile.Write(BackupPath(1), bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Preferences: cannot keep a backup of {_path}: {e.Message}");
        }
    }

    private static bool SameContent(string path, byte[] bytes)
    {
        if (!File.Exists(path) || new FileInfo(path).Length != bytes.Length)
        {
            return false;
        }

        return RegularFile.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
    }

    /// <summary>Reads the newest backup that can be read; the name of the one used, or null (and no entries) when none can.</summary>
    private string? RestoreFromBackup()
    {
        for (var n = 1; n <= BackupCount; n++)
        {
            var backup = BackupPath(n);
            if (!File.Exists(backup))
            {
                continue;
            }

            if (TryRead(backup, out _, out var problem))
            {
                _dirty = true;
                return backup;
            }

            _log.Warning($"Preferences: the backup {backup} cannot be used either: {problem}");
        }

        return null;
    }
}

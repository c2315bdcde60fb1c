/*
 * Covers how a store recovers what it can from a damaged file and from its backups. Three kinds of
 * neighbour file matter here: ".bad-n" keeps a copy of a file that lost single keys, ".corrupt-n"
 * is a file set aside whole, and the paths from BackupPath hold earlier good versions with the
 * newest as number 1. The tests damage the file between two opens and then check values, log lines
 * and these copies. SessionIn reads a backup as plain text, so the check does not depend on the
 * store's own parser.
 */
using System.Text;

namespace CheckpointDrive.Engine.Tests.Storage;

public sealed class PreferenceStoreRecoveryTests
{
    private const string GoodFile = """{ "int": { "HightScore": 1030, "Stage2": 1 }, "float": { "Music_Volume": 0.7 } }""";

    [Fact]
    public void AByteOrderMarkInFrontIsAccepted()
    {
        using var folder = new StoreFolder();
        // The three leading bytes are the UTF-8 byte order mark. They are written by hand because
        // GetBytes does not add one.
        File.WriteAllBytes(folder.FilePath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(GoodFile)]);

        var store = folder.Open();

        Assert.Equal((1030, 0.7f), (store.GetInt("HightScore"), store.GetFloat("Music_Volume")));
        Assert.Empty(Directory.GetFiles(folder.Directory, "*.corrupt-*"));
        Assert.DoesNotContain(folder.Log.Recent(50), l => l.Level != LogLevel.Info);
    }

    /// <summary>
    /// These bare words are not valid JSON, so a strict parser would reject the whole file and the
    /// good keys would be lost with the bad one.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    public void ANonFiniteValueCostsOnlyItsKey(string literal)
    {
        using var folder = new StoreFolder();
        // With two dollar signs single braces are plain text and {{literal}} is filled in. The
        // quoted "NaN" under "Label" is an ordinary string that must not upset the handling of the
        // bare word.
        var content = $$"""{ "int": { "HightScore": 1030 }, "float": { "Sound_Volume": {{literal}}, "Music_Volume": 0.7, "Label": "NaN" } }""";
        File.WriteAllText(folder.FilePath, content);

        var store = folder.Open();

        Assert.Equal((1030, 0.7f), (store.GetInt("HightScore"), store.GetFloat("Music_Volume")));
        Assert.False(store.HasKey("Sound_Volume"));
        Assert.True(folder.LoggedError("\"Sound_Volume\" skipped"));
        Assert.Equal(content, File.ReadAllText(folder.FilePath + ".bad-1"));
    }

    [Fact]
    public void AFileThatLostAKeyIsKeptOnceAsItWasAndThenWrittenClean()
    {
        using var folder = new StoreFolder();
        const string content = """{ "int": { "HightScore": 1030, "Stage2": "yes" }, "extra": {} }""";
        File.WriteAllText(folder.FilePath, content);

        var store = folder.Open();
        // Dropping a key makes memory differ from the file, so the store is pending straight after
        // opening. The flush then replaces the file, and the next open finds nothing to drop and
        // makes no second copy.
        Assert.True(store.HasPendingChanges);
        store.FlushNow();
        var again = folder.Open();

        Assert.Equal(content, File.ReadAllText(folder.FilePath + ".bad-1"));
        Assert.False(File.Exists(folder.FilePath + ".bad-2"));
        Assert.Equal((1030, false), (again.GetInt("HightScore"), again.HasKey("Stage2")));
        Assert.DoesNotContain("Stage2", File.ReadAllText(folder.FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void TheLastThreeDifferentGoodFilesAreKeptNewestFirst()
    {
        using var folder = new StoreFolder();
        for (var session = 1; session <= 5; session++)
        {
            var store = folder.Open();
            store.SetInt("Session", session);
            store.FlushNow();
        }

        // Opens once more without a change. The newest backup must then equal the current file,
        // giving 5, 4, 3, with sessions 1 and 2 no longer kept.
        var unchanged = folder.Open();

        Assert.Equal(5, unchanged.GetInt("Session"));
        Assert.Equal([5, 4, 3], Enumerable.Range(1, 3).Select(n => SessionIn(unchanged.BackupPath(n))));
        Assert.False(File.Exists(folder.FilePath + ".backup-4"));
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("{ \"int\": { \"Sess", 1)]
    [InlineData("", 2)]
    public void AnUnreadableStoreIsRestoredFromTheNewestUsableBackup(string damaged, int usable)
    {
        using var folder = new StoreFolder();
        for (var session = 1; session <= 3; session++)
        {
            var store = folder.Open();
            store.SetInt("Session", session);
            store.FlushNow();
        }

        var opened = folder.Open();
        // Spoils the backups newer than the one expected to be used. With usable = 2 backup 1
        // becomes unreadable, and with usable = 1 the loop does nothing.
        for (var n = 1; n < usable; n++)
        {
            File.WriteAllText(opened.BackupPath(n), "not json");
        }

        // Read before the store is reopened, so the expected value comes from the backup as it
        // stood when the damage was done.
        var expected = SessionIn(opened.BackupPath(usable));
        File.WriteAllText(folder.FilePath, damaged);

        var restored = folder.Open();

        Assert.Equal(expected, restored.GetInt("Session"));
        Assert.True(folder.LoggedError($"restored the saved game from {restored.BackupPath(usable)}"));
        Assert.Equal(damaged, File.ReadAllText(folder.FilePath + ".corrupt-1"));
        // Saves the restored values, so the following open has to find them in the main file
        // again.
        restored.FlushNow();
        Assert.Equal(expected, folder.Open().GetInt("Session"));
    }

    [Theory]
    [InlineData("zeros", "a device, not a regular file")]
    [InlineData("pipe", "a pipe, not a regular file")]
    [InlineData("folder", "a folder, not a regular file")]
    public void AStoreThatIsASpecialFileIsSetAsideWithoutBeingRead(string kind, string described)
    {
        // Elsewhere than on Linux the test returns early and passes without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var folder = new StoreFolder();
        SpecialFiles.Make(kind, folder.FilePath);

        var store = folder.Open();

        Assert.False(store.HasKey("HightScore"));
        Assert.True(folder.LoggedError(described));
        // Path.Exists is needed because File.Exists returns false for a directory, which is one of
        // the three cases.
        Assert.True(Path.Exists(folder.FilePath + ".corrupt-1"));
        store.SetInt("HightScore", 1);
        store.FlushNow();
        Assert.Equal(1, folder.Open().GetInt("HightScore"));
    }

    /// <summary>
    /// Takes the single character after the key and its one space, so '5' minus '0' gives 5. It
    /// needs a session number from 0 to 9 and a backup that contains the key in exactly this
    /// spacing.
    /// </summary>
    private static int SessionIn(string backup)
    {
        var text = File.ReadAllText(backup);
        var at = text.IndexOf("\"Session\": ", StringComparison.Ordinal) + "\"Session\": ".Length;
        return text[at] - '0';
    }
}

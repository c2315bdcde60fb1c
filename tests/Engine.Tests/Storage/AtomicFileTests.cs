/*
 * Checks that AtomicFile replaces a file as a whole and clears up its temporary files, whether a
 * write succeeds, fails or competes with others. Each test works in its own StoreFolder and lists
 * the directory afterwards to see what was left behind.
 */
using System.Text;
using CheckpointDrive.Engine.Storage;

namespace CheckpointDrive.Engine.Tests.Storage;

public sealed class AtomicFileTests
{
    [Fact]
    public void AWriteReplacesTheFileAndLeavesNothingElseBehind()
    {
        using var folder = new StoreFolder();
        File.WriteAllText(folder.FilePath, "old");

        AtomicFile.Write(folder.FilePath, "new content"u8);

        Assert.Equal("new content", File.ReadAllText(folder.FilePath));
        Assert.Equal([folder.FilePath], Directory.GetFiles(folder.Directory));
    }

    [Fact]
    public void AFailedWriteThrowsAndLeavesNoTemporaryFile()
    {
        using var folder = new StoreFolder();
        // A directory in the file's place makes the write fail. GetFiles does not list
        // directories, so an empty result means no temporary file remained.
        Directory.CreateDirectory(folder.FilePath);

        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(folder.FilePath, "x"u8));

        Assert.Empty(Directory.GetFiles(folder.Directory));
        Assert.Throws<DirectoryNotFoundException>(() => AtomicFile.Write(Path.Combine(folder.Directory, "gone", "f.json"), "x"u8));
    }

    [Fact]
    public void WritersAtTheSameTimeEachUseTheirOwnTemporaryFile()
    {
        using var folder = new StoreFolder();
        const int writers = 8;
        const int writesEach = 40;
        // Each writer fills its 3000 bytes with one letter of its own, so a file mixed from two
        // writers would equal none of the arrays.
        var contents = Enumerable.Range(0, writers).Select(w => Encoding.UTF8.GetBytes(new string((char)('a' + w), 3000))).ToArray();
        var failures = 0;

        Parallel.For(0, writers, new ParallelOptions { MaxDegreeOfParallelism = writers }, w =>
        {
            for (var i = 0; i < writesEach; i++)
            {
                try
                {
                    AtomicFile.Write(folder.FilePath, contents[w]);
                }
                catch (IOException)
                {
                    // Counted rather than thrown so that all writers finish; the counter is shared
                    // between threads, hence Interlocked.
                    Interlocked.Increment(ref failures);
                }
            }
        });

        Assert.Equal(0, failures);
        // Which writer comes last is open, so any complete content will do.
        Assert.Contains(File.ReadAllBytes(folder.FilePath), contents);
        Assert.Equal([folder.FilePath], Directory.GetFiles(folder.Directory));
    }

    [Fact]
    public void OnlyTheFilesOwnUnfinishedWritesAreRemoved()
    {
        using var folder = new StoreFolder();
        string[] unfinished = ["preferences.json.tmp", "preferences.json.tmp-4242-7"];
        // Near misses that must survive: the file itself, another suffix, another file's
        // temporary, and a name without the dot before tmp.
        string[] others = ["preferences.json", "preferences.json.corrupt-1", "records.json.tmp-1-1", "preferences.jsontmp"];
        foreach (var name in unfinished.Concat(others))
        {
            File.WriteAllText(Path.Combine(folder.Directory, name), name);
        }

        // Empty although two files are removed, so the result is not a list of what was deleted.
        Assert.Empty(AtomicFile.RemoveUnfinishedWrites(folder.FilePath));

        Assert.Equal(others.Order(StringComparer.Ordinal), Directory.GetFiles(folder.Directory).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.True(AtomicFile.IsTemporaryOf(unfinished[1], folder.FilePath));
        Assert.False(AtomicFile.IsTemporaryOf(others[1], folder.FilePath));
    }
}

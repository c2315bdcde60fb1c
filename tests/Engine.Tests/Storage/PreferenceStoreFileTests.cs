/*
 * Covers what opening a preferences file does when its content, or a file beside it, is damaged.
 * The tests write raw text to the path, open a store through StoreFolder, and look at the values,
 * the log and the files left behind. A wholly unreadable file is renamed with a numbered suffix,
 * whereas single bad values are skipped and the file stays in place.
 */
namespace CheckpointDrive.Engine.Tests.Storage;

public sealed class PreferenceStoreFileTests
{
    /// <summary>
    /// The cases cover truncated JSON, an empty file, a root that is not an object, a section that
    /// is not an object, and bytes that are not JSON.
    /// </summary>
    [Theory]
    [InlineData("{ \"int\": { \"HightScore\": 10")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"int\": 5 }")]
    [InlineData("\u0000\u0001garbage")]
    public void AnUnreadableFileIsSetAsideAndTheStoreStartsEmpty(string content)
    {
        using var folder = new StoreFolder();
        File.WriteAllText(folder.FilePath, content);

        var store = folder.Open();

        Assert.False(store.HasKey("HightScore"));
        Assert.False(File.Exists(folder.FilePath));
        Assert.Equal(content, File.ReadAllText(folder.FilePath + ".corrupt-1"));
        Assert.True(folder.LoggedError(folder.FilePath));
        // The store has to stay usable after the failure, so a new value is saved to the now
        // vacant path and read back.
        store.SetInt("HightScore", 1);
        store.FlushNow();
        Assert.Equal(1, folder.Open().GetInt("HightScore"));
    }

    [Fact]
    public void EachSetAsideFileGetsItsOwnName()
    {
        using var folder = new StoreFolder();
        File.WriteAllText(folder.FilePath, "first");
        folder.Open();
        File.WriteAllText(folder.FilePath, "second");
        folder.Open();

        // The second failure must take the next number and leave the first copy with its own
        // content.
        Assert.Equal("first", File.ReadAllText(folder.FilePath + ".corrupt-1"));
        Assert.Equal("second", File.ReadAllText(folder.FilePath + ".corrupt-2"));
    }

    [Fact]
    public void ValuesOutOfRangeAreReportedAndSkipped()
    {
        using var folder = new StoreFolder();
        File.WriteAllText(folder.FilePath, """
            {
              "int": { "Stage1": 1, "Big": 99999999999, "Fraction": 1.5, "Text": "x" },
              "float": { "Music_Volume": 0.7, "Huge": 1e39, "Whole": 3 }
            }
            """);

        var store = folder.Open();

        Assert.Equal((1, 0.7f, 3f), (store.GetInt("Stage1"), store.GetFloat("Music_Volume"), store.GetFloat("Whole")));
        // 99999999999 exceeds the int maximum of 2147483647, 1.5 is no integer, "x" is no number,
        // and 1e39 is above the float maximum of about 3.4e38. The plain 3 under "float" is
        // accepted as 3f.
        Assert.Equal([false, false, false, false], new[] { "Big", "Fraction", "Text", "Huge" }.Select(store.HasKey));
        Assert.True(folder.LoggedError("\"Big\""));
        Assert.True(folder.LoggedError("\"Huge\""));
        Assert.True(File.Exists(folder.FilePath));
    }

    [Theory]
    [InlineData(".tmp")]
    [InlineData(".tmp-31337-2")]
    public void AnUnfinishedWriteFromACrashIsIgnored(string temporarySuffix)
    {
        using var folder = new StoreFolder();
        var store = folder.Open();
        store.SetInt("HightScore", 60);
        store.FlushNow();
        // Imitates a write cut off halfway. The finished file must win with 60, and opening must
        // also delete the leftover.
        File.WriteAllText(folder.FilePath + temporarySuffix, "{ \"int\": { \"HightSc");

        Assert.Equal(60, folder.Open().GetInt("HightScore"));
        Assert.False(File.Exists(folder.FilePath + temporarySuffix));
    }
}

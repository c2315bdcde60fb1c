/*
 * Covers RegularFile.ReadAllBytes, which returns the whole content of a regular file and throws
 * for a path that is missing, too large or of a special kind. The tests build real files, links
 * and special files in a StoreFolder, then check the bytes or the exception and its message.
 */
using CheckpointDrive.Engine.Storage;

namespace CheckpointDrive.Engine.Tests.Storage;

public sealed class RegularFileTests
{
    [Fact]
    public void AFileAndALinkToAFileAreReadWhole()
    {
        using var folder = new StoreFolder();
        File.WriteAllText(folder.FilePath, "0123456789");
        var link = Path.Combine(folder.Directory, "link.json");
        File.CreateSymbolicLink(link, folder.FilePath);

        // The limit is inclusive: ten bytes pass with a limit of 10. The link is followed to its
        // target, and an empty file gives an empty array, not an error.
        Assert.Equal("0123456789"u8.ToArray(), RegularFile.ReadAllBytes(folder.FilePath, limitBytes: 10));
        Assert.Equal("0123456789"u8.ToArray(), RegularFile.ReadAllBytes(link));
        Assert.Empty(RegularFile.ReadAllBytes(CreateEmpty(folder)));
    }

    [Fact]
    public void AFileOverTheLimitIsRefusedWithTheLimitInTheMessage()
    {
        using var folder = new StoreFolder();
        File.WriteAllText(folder.FilePath, new string('x', 3 * 1024));

        // 3072 bytes against a limit of 2048 must fail, and the message gives the limit in
        // kilobytes.
        var error = Assert.Throws<IOException>(() => RegularFile.ReadAllBytes(folder.FilePath, limitBytes: 2 * 1024));

        Assert.Contains("more than 2 KB", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The kind has to be found before opening, because opening a pipe for reading can block until
    /// a writer appears.
    /// </summary>
    [Theory]
    [InlineData("zeros", "a device")]
    [InlineData("pipe", "a pipe")]
    [InlineData("folder", "a folder")]
    public void ASpecialFileIsRefusedWithoutBeingOpened(string kind, string described)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var folder = new StoreFolder();
        SpecialFiles.Make(kind, folder.FilePath);

        var error = Assert.Throws<IOException>(() => RegularFile.ReadAllBytes(folder.FilePath));

        Assert.Contains($"is {described}, not a regular file", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingFileSaysSo() =>
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAllBytes(Path.Combine(Path.GetTempPath(), "cd-none", "x.json")));

    private static string CreateEmpty(StoreFolder folder)
    {
        var path = Path.Combine(folder.Directory, "empty.json");
        File.WriteAllBytes(path, []);
        return path;
    }
}

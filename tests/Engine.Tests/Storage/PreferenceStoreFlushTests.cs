/*
 * Covers when the preference store writes its file and what that costs the calling thread.
 * FlushNow writes pending changes at once, while Flush and FlushIfDue leave at least a second
 * between writes, measured by the time passed to FlushIfDue. Tests call WaitForWrites before they
 * read WriteCount or the file after such a spaced write. The allocation tests run their work once
 * beforehand, then measure it again through SteadyState.
 */
using System.Buffers;

namespace CheckpointDrive.Engine.Tests.Storage;

public sealed class PreferenceStoreFlushTests
{
    /// <summary>
    /// An old timestamp that any real write would replace, which makes an unwanted write visible
    /// even if the content is the same.
    /// </summary>
    private static readonly DateTime LongAgo = new(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void FlushingWithNothingPendingTouchesNoFile()
    {
        using var folder = new StoreFolder();
        var store = folder.Open();
        store.SetInt("HightScore", 1000);
        store.FlushNow();
        File.SetLastWriteTimeUtc(folder.FilePath, LongAgo);

        // 300 frames at 60 per second cover five seconds, so the one-second spacing cannot be what
        // prevents a write. Storing the value already held must not count as a change.
        for (var frame = 1; frame <= 300; frame++)
        {
            store.SetInt("HightScore", 1000);
            store.Flush();
            store.FlushIfDue(frame / 60.0);
        }

        store.FlushNow();
        Assert.Equal(LongAgo, File.GetLastWriteTimeUtc(folder.FilePath));
        Assert.Equal(1, store.WriteCount);
        Assert.False(File.Exists(folder.FilePath + ".tmp"));
    }

    [Fact]
    public void WritesAreCoalescedToOneASecondOfRealTime()
    {
        using var folder = new StoreFolder();
        var store = folder.Open();
        // Gives the store a starting time, so the first write falls at 10.0 and the next is not
        // due before 11.0.
        store.FlushIfDue(10.0);
        store.SetInt("HightScore", 1);
        store.Flush();
        store.WaitForWrites();
        Assert.Equal(1, store.WriteCount);

        store.SetInt("HightScore", 2);
        store.Flush();
        store.FlushIfDue(10.5);
        store.Flush();
        // At 10.99 only 0.99 seconds have passed, so the change stays pending despite the two
        // Flush calls.
        store.FlushIfDue(10.99);
        store.WaitForWrites();
        Assert.Equal((1, true), (store.WriteCount, store.HasPendingChanges));

        store.FlushIfDue(11.0);
        store.WaitForWrites();
        Assert.Equal((2, false), (store.WriteCount, store.HasPendingChanges));
        Assert.Equal(2, folder.Open().GetInt("HightScore"));
    }

    [Fact]
    public void FlushNowWritesWhateverTheLastWrite()
    {
        using var folder = new StoreFolder();
        var store = folder.Open();
        store.SetFloat("Sound_Volume", 0.25f);
        store.FlushNow();
        // The second change follows at once with no time passing, which shows that FlushNow
        // ignores the spacing that Flush keeps.
        store.SetFloat("Sound_Volume", 0.5f);
        store.FlushNow();

        Assert.Equal(2, store.WriteCount);
        Assert.Equal(0.5f, folder.Open().GetFloat("Sound_Volume"));
    }

    [Fact]
    public void PerFrameReadsWritesAndIdleFlushesAllocateNothing()
    {
        using var folder = new StoreFolder();
        var store = folder.Open();
        store.SetInt("HightScore", 0);
        store.SetFloat("Sound_Volume", 0f);
        store.FlushNow();

        // This first run keeps one-time costs, such as compiling the methods, out of the
        // measurement below.
        RunFrames(store);
        Assert.Equal(0, SteadyState.AllocatedBytes(() => RunFrames(store)));
    }

    [Fact]
    public void MakingTheFileOfChangedValuesAllocatesNothing()
    {
        using var folder = new StoreFolder();
        var store = folder.Open();
        store.SetInt("Stage2", 1);
        store.SetFloat("Music_Volume", 0.5f);
        var buffer = new ArrayBufferWriter<byte>(4096);
        // The first pass does the one-time work of serializing. Later passes reuse the buffer,
        // because ResetWrittenCount rewinds it without giving up its memory.
        store.Serialize(buffer);

        var bytes = SteadyState.AllocatedBytes(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                store.SetInt("HightScore", i * 30);
                buffer.ResetWrittenCount();
                store.Serialize(buffer);
            }
        });

        Assert.Equal(0, bytes);
    }

    [Fact]
    public void DueWritesAllocateNothingOnTheGameThreadAndTheNewestValuesReachTheFile()
    {
        using var folder = new StoreFolder();
        var store = folder.Open();
        var now = 0.0;
        // Three frames warm up the write path, and WaitForWrites lets it finish before measuring
        // starts. The clock is passed by reference so that later frames continue from 3.0.
        WriteEverySecond(store, ref now, 3);
        store.WaitForWrites();

        var bytes = SteadyState.AllocatedBytes(() => WriteEverySecond(store, ref now, 50));
        store.WaitForWrites();

        Assert.Equal(0, bytes);
        Assert.False(store.HasPendingChanges);
        // The final score of 153 is the 3 warm-up frames plus three runs of the 50-frame action by
        // SteadyState. The write count may be lower, since changes can be merged while a write is
        // still running, but the newest value must reach the file.
        Assert.InRange(store.WriteCount, 2, 153);
        Assert.Equal(153, folder.Open().GetInt("HightScore"));
        Assert.False(File.Exists(folder.FilePath + ".tmp"));
    }

    /// <summary>Changes a value and ends a frame a second later, so every frame hands a write over.</summary>
    private static void WriteEverySecond(CheckpointDrive.Engine.Storage.PreferenceStore store, ref double now, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            store.SetInt("HightScore", store.GetInt("HightScore") + 1);
            now += 1.0;
            store.FlushIfDue(now);
        }
    }

    /// <summary>
    /// Changes both values in each frame and calls Flush, but never FlushIfDue, so the store is
    /// given no new time during these frames.
    /// </summary>
    private static void RunFrames(CheckpointDrive.Engine.Storage.PreferenceStore store)
    {
        for (var i = 0; i < 1000; i++)
        {
            store.SetInt("HightScore", store.GetInt("HightScore") + 1);
            store.SetFloat("Sound_Volume", store.GetFloat("Sound_Volume") + 1f);
            store.Flush();
        }
    }
}

/*
 * Covers the basic contract of the preference store: typed values, defaults, reopening, refused
 * input, thread checks and failed writes. Most tests use one store from StoreFolder, and those
 * about saving open a second store on the same path so that values must come from the file. The
 * failed-write test opens its store directly, because it needs a path whose folder is missing.
 */
namespace CheckpointDrive.Engine.Tests.Storage;

public sealed class PreferenceStoreTests
{
    [Fact]
    public void ValuesSurviveAReopen()
    {
        using var folder = new StoreFolder();
        var store = folder.Open();
        store.SetInt("HightScore", 1030);
        // The extremes of int and the smallest normal float, here negative, show that number
        // formatting loses nothing at the edges.
        store.SetInt("Min", int.MinValue);
        store.SetInt("Max", int.MaxValue);
        store.SetFloat("Music_Volume", 0.7f);
        store.SetFloat("Tiny", -1.17549435e-38f);
        // One key is set first as an integer and then as a float. The later type must replace the
        // earlier one, or the file would hold the key twice with different values.
        store.SetInt("Switched", 3);
        store.SetFloat("Switched", 2.5f);
        store.FlushNow();

        var again = folder.Open();
        Assert.Equal(1030, again.GetInt("HightScore"));
        Assert.Equal(int.MinValue, again.GetInt("Min"));
        Assert.Equal(int.MaxValue, again.GetInt("Max"));
        Assert.Equal(0.7f, again.GetFloat("Music_Volume"));
        Assert.Equal(-1.17549435e-38f, again.GetFloat("Tiny"));
        Assert.Equal(2.5f, again.GetFloat("Switched"));
        Assert.True(again.HasKey("Switched"));
        // Keys are case-sensitive, so the lower-case spelling is a different, missing key.
        Assert.False(again.HasKey("hightscore"));
        Assert.False(again.HasPendingChanges);
    }

    [Fact]
    public void OnlyMissingKeysReadAsTheDefault()
    {
        using var folder = new StoreFolder();
        var store = folder.Open();
        store.SetInt("Stage1", 1);
        store.SetInt("Zero", 0);

        Assert.Equal((0, 7, 0f), (store.GetInt("Stage2"), store.GetInt("Stage2", 7), store.GetFloat("Stage2")));
        // A stored 0 is a real value. Reading "Zero" with a default of 7 must give 0, not 7.
        Assert.Equal((1, 0), (store.GetInt("Stage1", 7), store.GetInt("Zero", 7)));
        Assert.Equal((true, false), (store.HasKey("Zero"), store.HasKey("Stage2")));
    }

    [Fact]
    public void AnIntegerReadsAsAFloatButAFloatDoesNotReadAsAnInteger()
    {
        using var folder = new StoreFolder();
        var store = folder.Open();
        store.SetInt("Quality", 2);
        store.SetFloat("Sound_Volume", 0.7f);

        Assert.Equal(2f, store.GetFloat("Quality"));
        // The read returns the caller's default of -1 instead of a truncated 0, so a type mismatch
        // behaves like a missing key.
        Assert.Equal(-1, store.GetInt("Sound_Volume", -1));
    }

    [Fact]
    public void NonFiniteFloatsAreRefusedAndLogged()
    {
        using var folder = new StoreFolder();
        var store = folder.Open();
        store.SetFloat("Music_Volume", float.NaN);

        Assert.False(store.HasKey("Music_Volume"));
        Assert.True(folder.LoggedError("\"Music_Volume\""));
    }

    [Fact]
    public void WritesOffTheMainThreadAreCaught()
    {
        using var folder = new StoreFolder();
        var store = folder.Open();
        Exception? error = null;
        // The exception is caught inside the thread, since an unhandled one there would end the
        // test process. Join makes sure the result is set before it is checked.
        var other = new Thread(() => error = Record.Exception(() => store.SetInt("HightScore", 1)));
        other.Start();
        other.Join();

        Assert.IsType<ThreadAffinityException>(error);
    }

    [Fact]
    public void AFailedWriteIsLoggedAndKeptPending()
    {
        using var folder = new StoreFolder();
        // The "gone" folder does not exist yet, so the first FlushNow fails. It logs the error
        // instead of throwing.
        var store = CheckpointDrive.Engine.Storage.PreferenceStore.Open(
            Path.Combine(folder.Directory, "gone", "preferences.json"), folder.Log, new ThreadGuard());
        store.SetInt("HightScore", 5);
        store.FlushNow();

        Assert.Equal((true, 0), (store.HasPendingChanges, store.WriteCount));
        Assert.True(folder.LoggedError("cannot write"));

        // Once the folder exists, the same store can save the value it kept pending, without
        // another SetInt.
        Directory.CreateDirectory(Path.Combine(folder.Directory, "gone"));
        store.FlushNow();

        Assert.Equal((false, 1), (store.HasPendingChanges, store.WriteCount));
        Assert.Equal(5, CheckpointDrive.Engine.Storage.PreferenceStore.Open(store.FilePath, folder.Log, new ThreadGuard()).GetInt("HightScore"));
    }
}

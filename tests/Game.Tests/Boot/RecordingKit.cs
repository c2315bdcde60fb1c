using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Tests.Boot;

/// <summary>An analytics kit whose dependency check the test completes from a thread of its choice.</summary>
internal sealed class RecordingKit(List<string> sent) : ITallonKitSeam
{
    private readonly TaskCompletionSource<(bool, string)> _check = new();

    public int CallbackThread { get; private set; }

    public bool CollectionOn { get; private set; }

    public bool CheckStarted { get; private set; }

    public Task<(bool Available, string Status)> CheckDependenciesAsync()
    {
        CheckStarted = true;
        return _check.Task;
    }

    public void InitializeDefaultApp() => CallbackThread = Environment.CurrentManagedThreadId;

    public void EnableCollection() => CollectionOn = true;

    public void LogEvent(string name)
    {
        lock (sent)
        {
            sent.Add("kit:" + name);
        }
    }

    /// <summary>Completes the check on a worker thread and returns once its callback has run.</summary>
    public void CompleteOnWorker(bool available, string status = "Available")
    {
        var worker = new Thread(() => _check.SetResult((available, status)));
        worker.Start();
        worker.Join();
    }
}

using CheckpointDrive.Engine.Physics;

namespace CheckpointDrive.Engine.Tests.Physics;

/// <summary>
/// Writes down every trigger call it receives, as "enter Name" and "stay Name", and into a shared log,
/// when given one, as "Self: enter Name".
/// </summary>
internal sealed class TriggerRecorder : Component
{
    public List<string> Calls { get; } = [];

    public Action<Collider>? OnStay { get; set; }

    public List<string>? SharedLog { get; set; }

    public void Clear() => Calls.Clear();

    protected internal override void OnTriggerEntered(Collider other) => Note("enter " + other.Object.Name);

    protected internal override void OnTriggerStaying(Collider other)
    {
        Note("stay " + other.Object.Name);
        OnStay?.Invoke(other);
    }

    private void Note(string call)
    {
        Calls.Add(call);
        SharedLog?.Add(Object.Name + ": " + call);
    }
}

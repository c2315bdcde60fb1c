using CheckpointDrive.Engine.Physics;

namespace CheckpointDrive.Engine.Tests.Physics;

/// <summary>Writes down every trigger call it receives, as "enter Name" and "stay Name".</summary>
internal sealed class TriggerRecorder : Component
{
    public List<string> Calls { get; } = [];

    public Action<Collider>? OnStay { get; set; }

    public void Clear() => Calls.Clear();

    protected internal override void OnTriggerEntered(Collider other) => Calls.Add("enter " + other.Object.Name);

    protected internal override void OnTriggerStaying(Collider other)
    {
        Calls.Add("stay " + other.Object.Name);
        OnStay?.Invoke(other);
    }
}

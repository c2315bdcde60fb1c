using CheckpointDrive.Engine.Physics;

namespace CheckpointDrive.Sandbox;

/// <summary>Writes a device-log line whenever something enters the trigger volume on its object.</summary>
internal sealed class TriggerLogger : Component
{
    /// <summary>How many entries there have been.</summary>
    public int Entries { get; private set; }

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other)
    {
        Entries++;
        Game.Log.Info($"Sandbox: {other.Object.Name} entered {Object.Name}");
    }
}

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>Turns its object about the vertical axis at a steady rate of real time, as a show turntable does.</summary>
internal sealed class Turntable : Component
{
    public float DegreesPerSecond = 24f;

    protected override void OnUpdate() => Transform.Rotate(new System.Numerics.Vector3(0, DegreesPerSecond * Game.Time.RealDeltaTime, 0));
}

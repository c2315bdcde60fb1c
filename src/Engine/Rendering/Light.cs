namespace CheckpointDrive.Engine.Rendering;

/// <summary>A directional light (the sun): it shines along its object's forward axis.</summary>
public sealed class Light : Component
{
    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>Brightness multiplier.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels, in the world.</summary>
    public System.Numerics.Vector3 Direction => Transform.Forward;

    /// <inheritdoc />
    protected internal override void OnCreated() => Game.Rendering.Register(this);

    /// <inheritdoc />
    protected internal override void OnDestroyed() => Game.Rendering.Unregister(this);
}

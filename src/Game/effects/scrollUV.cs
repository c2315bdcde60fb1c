using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Effects;

/// <summary>Scrolls the main texture of its object's own material downwards with game time.</summary>
public sealed class scrollUV : Component
{
    /// <summary>Texture lengths per game second.</summary>
    public float scrollSpeed = 0.8f;

    /// <summary>The renderer whose own material scrolls (found on the same object before the first frame).</summary>
    public Renderer? rend;

    /// <inheritdoc />
    protected override void OnStart() => rend = GetComponent<Renderer>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (ScrollTarget.Missing(this, rend))
        {
            return;
        }

        var offset = Game.Time.Time * scrollSpeed;
        rend!.Material.SetTextureOffset(Material.MainTextureProperty, new Vector2(0f, -offset));
    }
}

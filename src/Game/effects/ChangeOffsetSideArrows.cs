using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Effects;

/// <summary>Scrolls the main texture of its object's own material with game time: up, or down when <see cref="Up_Down"/> is set.</summary>
public sealed class ChangeOffsetSideArrows : Component
{
    /// <summary>The renderer whose own material scrolls (found on the same object before the first frame).</summary>
    public Renderer? rend;

    /// <summary>Texture lengths per game second.</summary>
    public float scrollSpeed = 1f;

    /// <summary>Whether the scroll runs the other way.</summary>
    public bool Up_Down;

    /// <inheritdoc />
    protected override void OnStart() => rend = GetComponent<Renderer>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (ScrollTarget.Missing(this, rend))
        {
            return;
        }

        var offset = new Vector2(0f, Game.Time.Time * scrollSpeed);
        rend!.Material.SetTextureOffset(Material.MainTextureProperty, Up_Down ? -offset : offset);
    }
}

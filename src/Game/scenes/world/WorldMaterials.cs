using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>The few materials every stage shares, so that a stage's static geometry batches into few draws.</summary>
public sealed class WorldMaterials
{
    /// <summary>Lit, coloured by the vertices: ground, road, props.</summary>
    public Material Lit { get; } = new(Color.White) { Name = "WorldLit" };

    /// <summary>Unlit, coloured by the vertices: lamps, gates, paint that should glow.</summary>
    public Material Glow { get; } = new(Color.White, ShaderKind.Unlit) { Name = "WorldGlow" };

    /// <summary>Blended lit surface for water.</summary>
    public Material Water { get; } = new(new Color(1f, 1f, 1f, 0.72f)) { Name = "WorldWater", Transparent = true };
}

namespace CheckpointDrive.Engine.Rendering;

/// <summary>What a texture shows outside 0..1.</summary>
public enum TextureWrap
{
    /// <summary>The texture tiles.</summary>
    Repeat,

    /// <summary>The edge texels stretch outward.</summary>
    Clamp,
}

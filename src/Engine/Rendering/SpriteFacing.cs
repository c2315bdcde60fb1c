namespace CheckpointDrive.Engine.Rendering;

/// <summary>How a sprite's quad is turned.</summary>
public enum SpriteFacing
{
    /// <summary>Always turned toward the camera.</summary>
    Camera,

    /// <summary>Upright, turned toward the camera about the vertical axis only.</summary>
    Upright,

    /// <summary>Lying flat in the object's x-z plane, facing its +y.</summary>
    Flat,

    /// <summary>Fixed in the object's x-y plane, facing its −z.</summary>
    Fixed,
}

namespace CheckpointDrive.Engine.Rendering;

/// <summary>How a material is shaded.</summary>
public enum ShaderKind
{
    /// <summary>Directional light, ambient and fog on vertex colour × colour × texture.</summary>
    Lit,

    /// <summary>Vertex colour × colour × texture, fog only.</summary>
    Unlit,

    /// <summary>The gradient sky with clouds, drawn behind everything.</summary>
    Sky,

    /// <summary>A fragment shader the host knows by <see cref="Material.ShaderName"/>.</summary>
    Custom,
}

namespace CheckpointDrive.Engine;

/// <summary>A loaded scene: its name, build position and the objects created while it is current.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>The scene's position in the build list.</summary>
    public int BuildIndex { get; }

    /// <inheritdoc />
    public override string ToString() => Name;
}

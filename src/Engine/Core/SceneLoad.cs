namespace CheckpointDrive.Engine;

/// <summary>
/// A background scene load. Its progress climbs to 0.9 and waits there while
/// <see cref="AllowActivation"/> is false; once allowed, the scene replaces the current one at
/// the end of that frame and progress becomes 1.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName, int buildIndex)
    {
        SceneName = sceneName;
        BuildIndex = buildIndex;
    }

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>Its build position.</summary>
    public int BuildIndex { get; }

    /// <summary>0 to 0.9 while loading, 1 once the scene is current.</summary>
    public float Progress { get; internal set; }

    /// <summary>Whether the scene may replace the current one as soon as it is loaded.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>Whether the scene has become current.</summary>
    public bool IsDone { get; internal set; }
}

namespace CheckpointDrive.Engine;

/// <summary>Templates: object trees built by code and created by resource path ("Menus/RateUsMenu").</summary>
public sealed class TemplateLibrary
{
    private readonly Dictionary<string, Func<GameInstance, SceneObject>> _templates = new(StringComparer.Ordinal);
    private readonly GameInstance _game;

    internal TemplateLibrary(GameInstance game) => _game = game;

    /// <summary>Registers (or replaces) the builder of a template.</summary>
    public void Register(string path, Func<GameInstance, SceneObject> build) => _templates[path] = build;

    /// <summary>Whether a template exists at this path.</summary>
    public bool Contains(string path) => _templates.ContainsKey(path);

    /// <summary>
    /// Creates an object tree from a template in the current scene; its components are created once
    /// the whole tree exists. Null, with an error line, when there is no such template.
    /// </summary>
    public SceneObject? Create(string path)
    {
        if (!_templates.TryGetValue(path, out var build))
        {
            _game.Log.Error($"No template at the resource path '{path}'");
            return null;
        }

        _game.Lifecycle.Hold();
        try
        {
            return build(_game);
        }
        finally
        {
            _game.Lifecycle.Release();
        }
    }
}

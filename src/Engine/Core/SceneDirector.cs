namespace CheckpointDrive.Engine;

/// <summary>
/// The build list of scenes and the switching between them. A scene is built by code, as an
/// editor would lay it out; loading it in the background takes <see cref="LoadSeconds"/> of real
/// time, then waits for activation.
/// </summary>
public sealed class SceneDirector
{
    private readonly List<(string Name, Action<GameInstance> Build)> _buildList = [];
    private readonly List<SceneLoad> _loads = [];
    private readonly GameInstance _game;

    internal SceneDirector(GameInstance game) => _game = game;

    /// <summary>The current scene, or null before the first load.</summary>
    public Scene? Current { get; private set; }

    /// <summary>
    /// Whether building a scene is followed by a full, compacting collection that hands the freed memory
    /// back to the system. Frames allocate nothing, so nothing else would ever collect what the last scene
    /// and the building of this one left: without it a drive keeps tens of megabytes of garbage resident.
    /// It costs some milliseconds a load, which is why the game's own runs turn it on and tests leave it off.
    /// </summary>
    public bool CompactsAfterLoad { get; set; }

    /// <summary>Real seconds a background load takes before it is ready to activate.</summary>
    public float LoadSeconds { get; set; } = 0.25f;

    /// <summary>How many scenes are in the build list.</summary>
    public int Count => _buildList.Count;

    /// <summary>Raised after a scene has become current and its objects created.</summary>
    public event Action<Scene>? SceneChanged;

    /// <summary>Appends a scene to the build list.</summary>
    public void Register(string name, Action<GameInstance> build)
    {
        if (IndexOf(name) >= 0)
        {
            throw new InvalidOperationException($"Scene {name} is already in the build list");
        }

        _buildList.Add((name, build));
    }

    /// <summary>The build position of a scene, or -1.</summary>
    public int IndexOf(string name) => _buildList.FindIndex(s => s.Name == name);

    /// <summary>The name at a build position, or null.</summary>
    public string? NameAt(int index) => index >= 0 && index < _buildList.Count ? _buildList[index].Name : null;

    /// <summary>Starts loading a scene by name in the background; null (and an error line) when unknown.</summary>
    public SceneLoad? LoadAsync(string name) => Queue(IndexOf(name), name);

    /// <summary>Starts loading a scene by build position in the background; null when unknown.</summary>
    public SceneLoad? LoadAsync(int index) => Queue(index, $"#{index}");

    /// <summary>Makes a scene current at once (used by the hosts to start the game).</summary>
    public void LoadNow(string name)
    {
        var load = LoadAsync(name);
        if (load is not null)
        {
            _loads.Remove(load);
            Activate(load);
        }
    }

    /// <summary>
    /// Builds a scene afresh at the end of this frame, with no loading time: for a quick retry, where
    /// the scene is the one already on screen and nothing needs to be shown while it loads.
    /// </summary>
    public SceneLoad? LoadAtEndOfFrame(string name)
    {
        var load = LoadAsync(name);
        if (load is not null)
        {
            _loads.Remove(load);
            load.Progress = 0.9f;
            _loads.Insert(0, load);
        }

        return load;
    }

    internal void Advance(float realDelta)
    {
        if (_loads.Count == 0)
        {
            return;
        }

        var load = _loads[0];
        var step = LoadSeconds <= 0 ? 1f : realDelta / LoadSeconds * 0.9f;
        load.Progress = Math.Min(0.9f, load.Progress + step);
    }

    internal void ApplyPendingSwitch()
    {
        if (_loads.Count == 0)
        {
            return;
        }

        var load = _loads[0];
        if (load.Progress >= 0.9f && load.AllowActivation)
        {
            _loads.RemoveAt(0);
            Activate(load);
        }
    }

    private SceneLoad? Queue(int index, string requested)
    {
        if (index < 0 || index >= _buildList.Count)
        {
            _game.Log.Error($"Scene '{requested}' couldn't be loaded because it is not in the build list");
            return null;
        }

        var load = new SceneLoad(_buildList[index].Name, index);
        _loads.Add(load);
        return load;
    }

    private void Activate(SceneLoad load)
    {
        _game.UnloadSceneObjects();
        var scene = new Scene(load.SceneName, load.BuildIndex);
        Current = scene;
        _game.Lifecycle.Hold();
        try
        {
            _buildList[load.BuildIndex].Build(_game);
        }
        catch (Exception e) when (e is not ThreadAffinityException)
        {
            _game.Log.Error($"Scene {scene.Name} could not be built: {e}");
        }
        finally
        {
            _game.Lifecycle.Release();
        }

        if (CompactsAfterLoad)
        {
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        load.Progress = 1f;
        load.IsDone = true;
        SceneChanged?.Invoke(scene);
    }
}

using System.Collections;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Boot;

/// <summary>
/// Switches between the menu and the driving scene behind a loading screen with a progress bar.
/// Each of those scenes holds one; callers reach the current scene's loader through <see cref="Instance"/>.
/// </summary>
public sealed class My_scene_loader : Component
{
    /// <summary>The registered loader; read it through <see cref="Instance"/>.</summary>
    public static My_scene_loader? _Instance;

    private static GameInstance? _lastGame;

    /// <summary>The loading screen (background and bar); hidden until a load starts.</summary>
    public SceneObject? BG_Img;

    /// <summary>The progress bar.</summary>
    public UiImage? filler_image;

    private bool Is_filling;
    private SceneLoad? asyncLoad;

    /// <summary>
    /// The registered loader; when it is missing or gone with its scene, the current scene is searched
    /// and the loader found (possibly none) is registered.
    /// </summary>
    public static My_scene_loader? Instance
    {
        get
        {
            if (IsMissing(_Instance) && _lastGame is not null)
            {
                _Instance = FindLoader(_lastGame);
            }

            return _Instance;
        }
    }

    /// <summary>
    /// Shows the loading screen and starts loading the named scene. A loader loads once: a request while
    /// its load is under way is ignored with a log line, as the director would hold a second load behind
    /// the first for ever, and whoever asked (a second NEXT, a MENU after it) has nothing left to leave.
    /// </summary>
    public void Load_scene(string SceneName)
    {
        if (asyncLoad is not null)
        {
            Game.Log.Warning($"My_scene_loader on {Object.Path}: '{SceneName}' ignored, '{asyncLoad.SceneName}' is already loading");
            return;
        }

        BG_Img?.SetActive(true);
        StartRoutine(LoadAsyncScene(SceneName));
    }

    internal static void ResetSharedState()
    {
        _Instance = null;
        _lastGame = null;
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _lastGame = Game;
        if (IsMissing(_Instance))
        {
            _Instance = this;
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate() => LoadingBar.Step(this, filler_image, asyncLoad, Is_filling);

    private static My_scene_loader? FindLoader(GameInstance game)
    {
        foreach (var component in game.Lifecycle.All)
        {
            if (component is My_scene_loader loader && !loader.IsDestroyed && loader.Object.ActiveInHierarchy)
            {
                return loader;
            }
        }

        return null;
    }

    private IEnumerator LoadAsyncScene(string sceneName)
    {
        asyncLoad = Game.Scenes.LoadAsync(sceneName);
        if (asyncLoad is not null)
        {
            Is_filling = true;
            asyncLoad.AllowActivation = false;
        }

        yield return null;
    }
}

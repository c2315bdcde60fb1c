/*
 * Loads scene 1 for the splash screen while OnUpdate hands the load to LoadingBar on each frame.
 */
using System.Collections;

namespace CheckpointDrive.Game.Boot;

public sealed partial class Splash_handler
{
    private bool Is_filling;
    private SceneLoad? asyncLoad;

    /// <summary>Asks the platform to open an address (for a scene binding).</summary>
    public void OpenURL(string str) => Game.App.OpenUrl(str);

    /// <inheritdoc />
    protected override void OnUpdate() => LoadingBar.Step(this, filler_image, asyncLoad, Is_filling);

    private IEnumerator LoadAsyncScene()
    {
        asyncLoad = Game.Scenes.LoadAsync(1);
        if (asyncLoad is not null)
        {
            Is_filling = true;
            // Holds the new scene back until LoadingBar.Loaded allows it; otherwise it could
            // appear before the bar is full.
            asyncLoad.AllowActivation = false;
        }

        yield return null;
    }
}

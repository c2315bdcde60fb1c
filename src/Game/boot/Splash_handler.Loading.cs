using System.Collections;

namespace CheckpointDrive.Game.Boot;

public sealed partial class Splash_handler
{
    private bool Is_filling;
    private SceneLoad? asyncLoad;

    /// <summary>Asks the platform to open an address (for a scene binding).</summary>
    public void OpenURL(string str) => Game.App.OpenUrl(str);

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (filler_image is null)
        {
            return;
        }

        if (Is_filling && asyncLoad is not null)
        {
            filler_image.FillAmount = LoadingBar.NextFill(filler_image.FillAmount, asyncLoad.Progress, Game.Time.DeltaTime);
        }

        if (filler_image.FillAmount >= 1f)
        {
            StartRoutine(LoadingBar.Loaded(asyncLoad));
        }
    }

    private IEnumerator LoadAsyncScene()
    {
        asyncLoad = Game.Scenes.LoadAsync(1);
        if (asyncLoad is not null)
        {
            Is_filling = true;
            asyncLoad.AllowActivation = false;
        }

        yield return null;
    }
}

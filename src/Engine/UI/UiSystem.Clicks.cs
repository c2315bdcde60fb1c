namespace CheckpointDrive.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>Raised for every button clicked, before the button's own listeners: for a click sound, say.</summary>
    public event Action<Button>? ButtonClicked;

    internal void ReportClick(Button button)
    {
        try
        {
            ButtonClicked?.Invoke(button);
        }
        catch (Exception ex) when (ex is not ThreadAffinityException)
        {
            _game.Log.Error($"UiSystem: a button-click listener failed on {button.Object.Path}: {ex}");
        }
    }
}

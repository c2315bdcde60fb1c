namespace CheckpointDrive.Game.Menu;

/// <summary>The stage list's two steps: the choice of mode, then the stages of that mode.</summary>
public sealed class StageListView : Component
{
    /// <summary>The choice between career and parking.</summary>
    public SceneObject? ModeSelect;

    /// <summary>The career stages 1..15.</summary>
    public SceneObject? CareerStages;

    /// <summary>The parking stages 16..30.</summary>
    public SceneObject? ParkingStages;

    /// <summary>Shows the stages of one mode: career when <paramref name="parking"/> is false.</summary>
    public void ShowMode(bool parking) => Show(mode: false, career: !parking, parkingStages: parking);

    /// <summary>Goes back to the choice of mode.</summary>
    public void ShowModeChoice() => Show(mode: true, career: false, parkingStages: false);

    /// <inheritdoc />
    protected override void OnEnabled() => ShowModeChoice();

    private void Show(bool mode, bool career, bool parkingStages)
    {
        ModeSelect?.SetActive(mode);
        CareerStages?.SetActive(career);
        ParkingStages?.SetActive(parkingStages);
    }
}

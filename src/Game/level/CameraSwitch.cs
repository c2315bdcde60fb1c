using CheckpointDrive.Game.Menu;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// Puts the chosen vehicle on the spawn point, points the follow camera at it and shows its guidance arrow.
/// Garage vehicles 1 to 4 sit in the fixed slots Car4, Car2, Car3 and Car1; vehicles 5 to 8 in Car5 to Car8.
/// </summary>
public sealed class CameraSwitch : Component
{
    /// <summary>The placement of the current driving scene.</summary>
    public static CameraSwitch? Instance;

    /// <summary>The follow camera whose target the placement sets.</summary>
    public FollowCamera? MainCam;

    /// <summary>The vehicles.</summary>
    public SceneObject? Car1, Car2, Car3, Car4, Car5, Car6, Car7, Car8;

    /// <summary>One guidance arrow per vehicle.</summary>
    public SceneObject? Arrow1, Arrow2, Arrow3, Arrow4, Arrow5, Arrow6, Arrow7, Arrow8;

    private SceneObject? carSpawner;

    /// <summary>The vehicle and arrow for a garage selection, or nulls for a selection that places nothing.</summary>
    public (SceneObject? Car, SceneObject? Arrow) ForSelection(int truckSelection) => truckSelection switch
    {
        1 => (Car4, Arrow4),
        2 => (Car2, Arrow2),
        3 => (Car3, Arrow3),
        4 => (Car1, Arrow1),
        5 => (Car5, Arrow5),
        6 => (Car6, Arrow6),
        7 => (Car7, Arrow7),
        8 => (Car8, Arrow8),
        _ => (null, null),
    };

    /// <summary>Places the chosen vehicle on the spawn point, aims the camera at it and, in a level, shows its arrow.</summary>
    public void FindSpawner()
    {
        carSpawner = Game.FindWithTag("carspawner");
        var (car, arrow) = ForSelection(MenuManager.TruckSelection);
        if (car is null)
        {
            return;
        }

        if (carSpawner is null)
        {
            Game.Log.Error("Driving scene: no object tagged \"carspawner\"; the vehicle stays where it is");
        }
        else
        {
            car.Transform.Position = carSpawner.Transform.Position;
            car.Transform.Rotation = carSpawner.Transform.Rotation;
        }

        if (MainCam is not null)
        {
            MainCam.Target = car;
        }

        if (MenuManager.StageSelection != 0)
        {
            arrow?.SetActive(true);
        }
    }

    /// <inheritdoc />
    protected override void OnCreated() => Instance = this;

    /// <inheritdoc />
    protected override void OnStart() => HideArrows();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (MenuManager.StageSelection == 0)
        {
            HideArrows();
        }
    }

    // Hiding what is already hidden is skipped: it changes nothing and keeps the per-frame check free of work.
    private static void Hide(SceneObject? arrow)
    {
        if (arrow is { ActiveSelf: true })
        {
            arrow.SetActive(false);
        }
    }

    private void HideArrows()
    {
        Hide(Arrow1);
        Hide(Arrow2);
        Hide(Arrow3);
        Hide(Arrow4);
        Hide(Arrow5);
        Hide(Arrow6);
        Hide(Arrow7);
        Hide(Arrow8);
    }
}

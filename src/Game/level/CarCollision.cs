using CheckpointDrive.Engine.Audio;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// The vehicle's trigger rules: checkpoints pay cash and reveal the next marker, the finish wins the level,
/// water switches the wheel effects and plays the splash-and-wipers sequence, terrain switches them back.
/// </summary>
public sealed partial class CarCollision : Component
{
    /// <summary>Index, in the vehicle's checkpoint list, of the checkpoint to reach next; kept across scene loads.</summary>
    public static int n;

    internal static void ResetSharedState()
    {
        n = 0;
        DrivenVehicles.Clear();
    }

    /// <summary>The trigger rules of the vehicle being driven (the one active vehicle), or null.</summary>
    public static CarCollision? OfDrivenVehicle(GameInstance game)
    {
        // Asked every frame by the HUD and the rules, and the walk covers every component of the scene: the
        // answer is kept until a component comes or goes or an object turns on or off.
        var seen = DrivenVehicles.GetValue(game, static _ => new DrivenVehicleSeen());
        if (seen.Version != game.Lifecycle.Version)
        {
            seen.Rules.SetTarget(FindDrivenVehicle(game));
            seen.Version = game.Lifecycle.Version;
        }

        // Gone only once its scene was unloaded, which changed the version: null then is the right answer.
        return seen.Rules.TryGetTarget(out var rules) ? rules : null;
    }

    private static CarCollision? FindDrivenVehicle(GameInstance game)
    {
        // By index: the fireworks ask at the finish, and an enumerator over the read-only list would allocate.
        var all = game.Lifecycle.All;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is CarCollision rules && !rules.IsDestroyed && rules.Object.ActiveInHierarchy)
            {
                return rules;
            }
        }

        return null;
    }

    /// <summary>The cash that each checkpoint and the finish pay.</summary>
    public const int Payout = 30;

    /// <summary>Wheel effects for driving on ground.</summary>
    public SceneObject? GroundWheel;

    /// <summary>Wheel effects for driving in water.</summary>
    public SceneObject? WaterWheel;

    /// <summary>Splash around the vehicle.</summary>
    public SceneObject? WaterSplash;

    /// <summary>Splash over the screen.</summary>
    public SceneObject? WaterSplashOnScreen;

    /// <summary>Wipers over the screen.</summary>
    public SceneObject? Wipers;

    /// <summary>Extra wheel splash.</summary>
    public SceneObject? WheelSplash;

    /// <summary>The driving screen's overlay, hidden at the finish.</summary>
    public SceneObject? GamePanel;

    /// <summary>The checkpoint guidance arrow.</summary>
    public SceneObject? Arrow;

    /// <summary>The driving camera.</summary>
    public SceneObject? mainCamera;

    /// <summary>The camera that circles the vehicle after the finish.</summary>
    public SceneObject? otherCamera;

    /// <summary>Shows the number of checkpoints left.</summary>
    public UiText? CheckPointLeftText;

    /// <summary>Every checkpoint marker of every stage, numbered as the stage table counts them.</summary>
    public SceneObject?[] CP = [];

    /// <summary>The checkpoint sound.</summary>
    public AudioSource? checkPointSound;

    /// <summary>The finish sound.</summary>
    public AudioSource? winSound;

    /// <summary>Whether the rate-us decision has been taken in this run.</summary>
    public bool rateUsOnce;

    /// <summary>The rate-us dialog built hidden with the level, shown or dropped at the finish; null builds it then.</summary>
    internal SceneObject? PreparedRateUs { get; set; }

    private bool _handlerflag = true;
    private int CheckWheelSplash;
    private int CheckPointCheckLeft;
    private bool rotateCamera;
    private SceneObject? fireworks;
    private readonly NumberText _left = new();

    /// <summary>Whether the finish has been reached in this run.</summary>
    public bool FinishReached => !_handlerflag;

    /// <summary>Raised as a checkpoint is reached, with its marker, before the marker is hidden.</summary>
    public event Action<SceneObject?>? CheckpointReached;

    /// <summary>The checkpoints left in this stage.</summary>
    public int CheckpointsLeft => CheckPointCheckLeft;

    /// <inheritdoc />
    protected override void OnStart()
    {
        SetActive(Arrow, true);
        SetActive(GroundWheel, true);
        SetActive(WaterWheel, false);
        SetActive(WaterSplash, false);
        SetActive(WaterSplashOnScreen, false);
        SetActive(Wipers, false);
        SetCheckpointsFromStage(MenuManager.StageSelection);
        if (MenuManager.StageSelection != 0)
        {
            ShowCheckpointsLeft();
        }

        fireworks = FindTagged("Fireworks");
        SetActive(fireworks, false);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (rotateCamera)
        {
            SetActive(mainCamera, false);
            SetActive(otherCamera, true);
            otherCamera?.Transform.RotateAround(Transform.Position, WorldAxes.Up, 30f * Game.Time.DeltaTime);
        }

        if (CheckWheelSplash == 1 && Game.Input.Actions.Pressed(InputAction.Accelerate))
        {
            SetActive(WheelSplash, true);
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other) => OnEntered(other);

    /// <inheritdoc />
    protected override void OnTriggerStaying(Collider other)
    {
        if (other.Object.Tag == "Water")
        {
            SetActive(GroundWheel, false);
            SetActive(WaterWheel, true);
        }
        else if (other.Object.Tag == "Terrain")
        {
            SetActive(GroundWheel, true);
            SetActive(WaterWheel, false);
        }
        else if (other.Object.Tag == "Compeletor")
        {
            StayOnFinish();
        }
    }

    private void SetCheckpointsFromStage(int stage)
    {
        if (stage is >= 1 and <= StageTables.LastCareerStage)
        {
            n = StageTables.FirstCheckpointIndex(stage);
            CheckPointCheckLeft = StageTables.CheckpointCount(stage);
        }
        else if (stage is > StageTables.LastCareerStage and <= StageTables.StageCount)
        {
            n = StageTables.ParkingCheckpointIndex;
            CheckPointCheckLeft = StageTables.CheckpointsToPass(stage);
        }
    }

    private void ShowCheckpointsLeft()
    {
        if (CheckPointLeftText is not null)
        {
            CheckPointLeftText.Text = _left.Format(CheckPointCheckLeft);
        }
    }

    private SceneObject? FindTagged(string tag)
    {
        var active = Game.FindWithTag(tag);
        if (active is not null)
        {
            return active;
        }

        foreach (var obj in Game.Objects)
        {
            if (obj.Tag == tag && !obj.IsDestroyed)
            {
                return obj;
            }
        }

        return null;
    }

    private SceneObject? Marker(int index) => index >= 0 && index < CP.Length ? CP[index] : null;

    private static void SetActive(SceneObject? obj, bool active) => obj?.SetActive(active);

    private static void Switch<T>(SceneObject? obj, bool on)
        where T : Component
    {
        var component = obj?.GetComponent<T>();
        if (component is not null)
        {
            component.Enabled = on;
        }
    }

    private static void SwitchMarker(SceneObject? marker, bool on)
    {
        Switch<SpriteRenderer>(marker, on);
        Switch<BoxCollider>(marker, on);
    }
}

using System.Globalization;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// The driving screen's gauges: the speed in km/h with a bar up to the vehicle's top speed, the gear of its
/// gearbox, and a strip with one segment per checkpoint of the stage, lit as they are passed. Each text is
/// taken from a table made once, and only a change is passed on, so a frame of driving allocates nothing.
/// </summary>
public sealed class DrivingGauges : Component
{
    /// <summary>Highest speed the gauge can show, in km/h.</summary>
    public const int MostKmh = 399;

    /// <summary>
    /// Real seconds the speed stays shown before it is shown again: a needle that settles is easier to read,
    /// and the screen's cached panels are drawn again ten times a second rather than every frame.
    /// </summary>
    public const float SpeedRefreshSeconds = 0.1f;

    private static readonly string[] SpeedTexts = Numbers(MostKmh);
    private static readonly string[] GearTexts = ["R", "N", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
    private VehicleController? _vehicle;
    private CarCollision? _rules;
    private int _shownKmh = -1;
    private int _shownGear = int.MinValue;
    private int _shownPassed = -1;
    private int _total;
    private double _speedShownAt = double.NegativeInfinity;

    /// <summary>The speed number.</summary>
    public UiText? SpeedText;

    /// <summary>The speed bar's fill, full at the vehicle's top speed.</summary>
    public UiImage? SpeedFill;

    /// <summary>The gear letter or number.</summary>
    public UiText? GearText;

    /// <summary>The box around the gear, hidden for a vehicle without a gearbox.</summary>
    public SceneObject? GearBox;

    /// <summary>The route strip, hidden in free driving.</summary>
    public SceneObject? ProgressStrip;

    /// <summary>The strip's segments, as many as the most checkpoints a stage has; the stage's own count are shown.</summary>
    public UiImage[] ProgressSegments = [];

    /// <summary>Colour of a segment still to pass.</summary>
    public UiColor AheadColor = UiColor.FromHex(0xFFFFFF, 0.18f);

    /// <summary>Colour of a passed segment.</summary>
    public UiColor PassedColor = UiColor.FromHex(0x4CD37A);

    /// <summary>Checkpoints of the stage being played: the career table's count, one parking spot, none in free driving.</summary>
    public static int CheckpointsOf(int stage) => stage switch
    {
        >= 1 and <= StageTables.LastCareerStage => StageTables.CheckpointCount(stage),
        > StageTables.LastCareerStage and <= StageTables.StageCount => 1,
        _ => 0,
    };

    /// <summary>The speed shown for a speed in metres a second, whichever way the vehicle rolls.</summary>
    public static int Kmh(float metresPerSecond) => Math.Clamp((int)MathF.Round(MathF.Abs(metresPerSecond) * 3.6f), 0, MostKmh);

    /// <summary>The text of a gear of <see cref="VehicleGearbox"/>.</summary>
    public static string GearName(int gear) => GearTexts[Math.Clamp(gear + 1, 0, GearTexts.Length - 1)];

    /// <inheritdoc />
    protected override void OnStart()
    {
        _total = CheckpointsOf(MenuManager.StageSelection);
        ProgressStrip?.SetActive(_total > 0);
        LayOutSegments();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!FindDrivenVehicle())
        {
            return;
        }

        ShowProgress(_total - _rules!.CheckpointsLeft);
        if (_vehicle is not null)
        {
            ShowSpeed(_vehicle);
            ShowGear(_vehicle);
        }
    }

    private bool FindDrivenVehicle()
    {
        if (_rules is { IsDestroyed: false } rules && rules.Object.ActiveInHierarchy)
        {
            return true;
        }

        _rules = CarCollision.OfDrivenVehicle(Game);
        _vehicle = _rules?.GetComponent<VehicleController>();
        return _rules is not null;
    }

    private void ShowSpeed(VehicleController vehicle)
    {
        var kmh = Kmh(vehicle.ForwardSpeed);
        var now = Game.Time.RealSeconds;
        if (kmh == _shownKmh || now - _speedShownAt < SpeedRefreshSeconds)
        {
            return;
        }

        _shownKmh = kmh;
        _speedShownAt = now;
        SpeedText?.Text = SpeedTexts[kmh];
        var top = Kmh(vehicle.Handling.TopSpeed);
        SpeedFill?.FillAmount = top > 0 ? Math.Clamp(kmh / (float)top, 0f, 1f) : 0f;
    }

    private void ShowGear(VehicleController vehicle)
    {
        var gear = vehicle.Handling.GearCount > 0 ? vehicle.Gearbox.Gear : int.MinValue;
        if (gear == _shownGear)
        {
            return;
        }

        _shownGear = gear;
        GearBox?.SetActive(gear != int.MinValue);
        GearText?.Text = gear == int.MinValue ? string.Empty : GearName(gear);
    }

    private void ShowProgress(int passed)
    {
        if (passed == _shownPassed)
        {
            return;
        }

        _shownPassed = passed;
        for (var i = 0; i < ProgressSegments.Length; i++)
        {
            ProgressSegments[i].Color = i < passed ? PassedColor : AheadColor;
        }
    }

    // The strip keeps its width: the stage's segments share it, the others are hidden.
    private void LayOutSegments()
    {
        const float gap = 4f;
        var count = Math.Min(_total, ProgressSegments.Length);
        for (var i = 0; i < ProgressSegments.Length; i++)
        {
            var segment = ProgressSegments[i];
            segment.Object.SetActive(i < count);
            if (i >= count || segment.Object.Parent?.GetComponent<UiRect>() is not { } strip)
            {
                continue;
            }

            var width = (strip.SizeDelta.X - (gap * (count - 1))) / count;
            segment.Rect.AnchorMin = new(0f, 0f);
            segment.Rect.AnchorMax = new(0f, 1f);
            segment.Rect.Pivot = new(0f, 0.5f);
            segment.Rect.SizeDelta = new(width, 0f);
            segment.Rect.AnchoredPosition = new(i * (width + gap), 0f);
        }
    }

    private static string[] Numbers(int most)
    {
        var texts = new string[most + 1];
        for (var i = 0; i <= most; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}

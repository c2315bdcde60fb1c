using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// What a vehicle's tyres show: smoke at a tyre and a skid mark under it only while it slides (sideways or
/// along the road faster than <see cref="SlipThreshold"/>), nothing while it grips. The wheels' effect objects
/// and the ground clouds are shown and hidden by the level's rules as they always were; this decides only
/// whether what they hold is drawn.
/// </summary>
public sealed class TyreSmoke : Component
{
    /// <summary>Metres a second of sliding, sideways or along the road, from which a tyre smokes and marks the road.</summary>
    public const float SlipThreshold = 2.5f;

    /// <summary>Width of a skid mark as a share of the tyre's radius.</summary>
    private const float MarkWidthShare = 0.6f;

    private VehicleController? _vehicle;
    private MeshRenderer[][] _wheelPuffs = [];
    private MeshRenderer[] _clouds = [];
    private bool[] _smoking = [];
    private bool _cloudsShown = true;
    private int _firstTrack;

    /// <summary>The marks the tyres leave; none when null.</summary>
    public SkidMarks? Marks;

    /// <summary>The objects under each wheel whose renderers smoke (the wheel's effect objects).</summary>
    public IReadOnlyList<string> PuffNames = [];

    /// <summary>The vehicle's ground clouds behind the rear wheels, drawn while a rear tyre slides.</summary>
    public SceneObject? GroundClouds;

    /// <summary>The index of this vehicle among those laying tracks; its tyres use four tracks from index × 4.</summary>
    public int TrackBlock;

    /// <summary>Whether a tyre slides enough to smoke and mark the road.</summary>
    public static bool Slides(VehicleWheel wheel) => wheel.IsGrounded && SlidesAt(wheel.SideSlip, wheel.ForwardSlip);

    /// <summary>Whether a tyre sliding at these speeds (metres a second, sideways either way and along the road) smokes.</summary>
    public static bool SlidesAt(float sideSlip, float forwardSlip) => MathF.Abs(sideSlip) > SlipThreshold || forwardSlip > SlipThreshold;

    /// <summary>Whether the wheel at this index smoked in the last frame.</summary>
    public bool IsSmoking(int wheel) => (uint)wheel < (uint)_smoking.Length && _smoking[wheel];

    /// <inheritdoc />
    protected override void OnStart()
    {
        _vehicle = GetComponent<VehicleController>();
        if (_vehicle is null)
        {
            return;
        }

        var wheels = _vehicle.Wheels;
        _wheelPuffs = new MeshRenderer[wheels.Count][];
        _smoking = new bool[wheels.Count];
        for (var i = 0; i < wheels.Count; i++)
        {
            _wheelPuffs[i] = PuffsOf(wheels[i].Object);
        }

        _clouds = GroundClouds is null ? [] : [.. GroundClouds.GetComponentsInChildren<MeshRenderer>(includeInactive: true)];
        _firstTrack = TrackBlock * 4;
        ShowClouds(false);
        for (var i = 0; i < _wheelPuffs.Length; i++)
        {
            ShowPuffs(i, false);
        }
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (_vehicle is null)
        {
            return;
        }

        var wheels = _vehicle.Wheels;
        var rearSliding = false;
        for (var i = 0; i < wheels.Count && i < _smoking.Length; i++)
        {
            var wheel = wheels[i];
            var slides = Slides(wheel) && !_vehicle.IsKinematic;
            if (slides != _smoking[i])
            {
                _smoking[i] = slides;
                ShowPuffs(i, slides);
            }

            rearSliding |= slides && !wheel.IsFront;
            Mark(i, wheel, slides);
        }

        ShowClouds(rearSliding);
    }

    private void Mark(int index, VehicleWheel wheel, bool slides)
    {
        if (Marks is null || index >= 4)
        {
            return;
        }

        if (slides)
        {
            Marks.Touch(_firstTrack + index, wheel.ContactPoint, wheel.ContactNormal, wheel.Radius * MarkWidthShare);
        }
        else
        {
            Marks.Lift(_firstTrack + index);
        }
    }

    private MeshRenderer[] PuffsOf(SceneObject wheel)
    {
        var found = new List<MeshRenderer>(PuffNames.Count);
        foreach (var name in PuffNames)
        {
            if (wheel.Find(name)?.GetComponent<MeshRenderer>() is { } renderer)
            {
                found.Add(renderer);
            }
        }

        return [.. found];
    }

    private void ShowPuffs(int wheel, bool shown)
    {
        foreach (var renderer in _wheelPuffs[wheel])
        {
            renderer.Enabled = shown;
        }
    }

    private void ShowClouds(bool shown)
    {
        if (shown == _cloudsShown)
        {
            return;
        }

        _cloudsShown = shown;
        foreach (var renderer in _clouds)
        {
            renderer.Enabled = shown;
        }
    }
}

using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// What a vehicle's tyres show: while a tyre slides (sideways or along the road faster than
/// <see cref="SlipThreshold"/>) smoke and a skid mark on the road or anything hard, dust and no mark on the
/// stage's earth; nothing while it grips. The wheels' effect objects and the ground clouds are shown and hidden
/// by the level's rules as they always were; this decides only whether what they hold is drawn, and in which
/// colour.
/// </summary>
public sealed class TyreSmoke : Component
{
    /// <summary>Metres a second of sliding, sideways or along the road, from which a tyre smokes and marks the road.</summary>
    public const float SlipThreshold = 2.5f;

    /// <summary>Width of a skid mark as a share of the tyre's radius.</summary>
    private const float MarkWidthShare = 0.6f;

    private static readonly Color SmokeColor = new(0.84f, 0.84f, 0.86f);
    private static readonly Color DustColor = new(0.8f, 0.68f, 0.48f);
    private VehicleController? _vehicle;
    private MeshRenderer[][] _wheelPuffs = [];
    private MeshRenderer[] _clouds = [];
    private readonly Material _smokeLook = new(SmokeColor) { Name = "TyreSmoke", Transparent = true };
    private readonly Material _dustLook = new(DustColor) { Name = "TyreDust", Transparent = true };
    private TyreTrace[] _traces = [];
    private TyreTrace _cloudTrace = TyreTrace.Smoke;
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

    /// <summary>What a tyre throws up now: nothing while it grips, else smoke or dust by what it slides on.</summary>
    public static TyreTrace TraceOf(VehicleWheel wheel)
    {
        if (!Slides(wheel))
        {
            return TyreTrace.None;
        }

        return GroundSurface.IsSoftAt(wheel.Ground, wheel.ContactPoint) ? TyreTrace.Dust : TyreTrace.Smoke;
    }

    /// <summary>Whether the wheel at this index smoked or threw dust in the last frame.</summary>
    public bool IsSmoking(int wheel) => Trace(wheel) != TyreTrace.None;

    /// <summary>What the wheel at this index threw up in the last frame.</summary>
    public TyreTrace Trace(int wheel) => (uint)wheel < (uint)_traces.Length ? _traces[wheel] : TyreTrace.None;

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
        _traces = new TyreTrace[wheels.Count];
        for (var i = 0; i < wheels.Count; i++)
        {
            _wheelPuffs[i] = PuffsOf(wheels[i].Object);
        }

        _clouds = GroundClouds is null ? [] : [.. GroundClouds.GetComponentsInChildren<MeshRenderer>(includeInactive: true)];
        _firstTrack = TrackBlock * 4;
        ShowClouds(TyreTrace.None);
        for (var i = 0; i < _wheelPuffs.Length; i++)
        {
            ShowPuffs(i, TyreTrace.None);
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
        var rear = TyreTrace.None;
        for (var i = 0; i < wheels.Count && i < _traces.Length; i++)
        {
            var wheel = wheels[i];
            var trace = _vehicle.IsKinematic ? TyreTrace.None : TraceOf(wheel);
            if (trace != _traces[i])
            {
                _traces[i] = trace;
                ShowPuffs(i, trace);
            }

            // Dust from either rear tyre colours the clouds behind them: it is the thicker of the two.
            rear = wheel.IsFront || trace == TyreTrace.None ? rear : (TyreTrace)Math.Max((int)rear, (int)trace);
            Mark(i, wheel, trace == TyreTrace.Smoke);
        }

        ShowClouds(rear);
    }

    private void Mark(int index, VehicleWheel wheel, bool marks)
    {
        if (Marks is null || index >= 4)
        {
            return;
        }

        if (marks)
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

    private void ShowPuffs(int wheel, TyreTrace trace) => Show(_wheelPuffs[wheel], trace);

    private void ShowClouds(TyreTrace trace)
    {
        if (trace == _cloudTrace)
        {
            return;
        }

        _cloudTrace = trace;
        Show(_clouds, trace);
    }

    private void Show(MeshRenderer[] renderers, TyreTrace trace)
    {
        var look = trace == TyreTrace.Dust ? _dustLook : _smokeLook;
        foreach (var renderer in renderers)
        {
            renderer.Enabled = trace != TyreTrace.None;
            renderer.SharedMaterial = look;
        }
    }
}

using System.Numerics;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Kits.Vehicles;

/// <summary>
/// An on-screen steering wheel: pressing on it and dragging round its centre turns it (up to
/// <see cref="MaxAngle"/> either way); let go, it springs back to centre. While <see cref="Vehicle"/> is
/// set, its turn steers that vehicle's steering-wheel mode. Put it on a UI object with a square rectangle.
/// </summary>
public sealed class SteeringWheelControl : UiWidget
{
    private const int SpokeBeads = 5;
    private bool _dragging;
    private float _lastPointerAngle;

    /// <summary>The vehicle it steers, or null.</summary>
    public VehicleController? Vehicle { get; set; }

    /// <summary>How far the wheel turns each way, in degrees.</summary>
    public float MaxAngle { get; set; } = 180f;

    /// <summary>How fast it springs back when let go, in degrees a second.</summary>
    public float ReturnSpeed { get; set; } = 600f;

    /// <summary>The wheel's turn in degrees, positive clockwise (to the right).</summary>
    public float Angle { get; private set; }

    /// <summary>The turn as steering, −1..1.</summary>
    public float Value => MaxAngle > 0f ? Math.Clamp(Angle / MaxAngle, -1f, 1f) : 0f;

    /// <summary>
    /// The turn drawn: the vehicle's whole steering while it has one and the pointer lets go (so the wheel
    /// turns with the keys and the pad too), else the wheel's own turn.
    /// </summary>
    public float ShownAngle => Vehicle is { } v && !_dragging ? Math.Clamp(v.PlayerSteer * MaxAngle, -MaxAngle, MaxAngle) : Angle;

    /// <summary>Whether the pointer holds the wheel.</summary>
    public bool IsDragged => _dragging;

    /// <summary>The rim colour.</summary>
    public UiColor RimColor { get; set; } = UiColor.FromHex(0x202226, 0.85f);

    /// <summary>The colour of the spokes and the top mark.</summary>
    public UiColor MarkColor { get; set; } = UiColor.FromHex(0xF2F2F2, 0.9f);

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var input = Game.Input;
        var pointer = input.PointerTopLeft;
        var rect = ScreenRect;
        if (input.Pressed(PointerButton.Left) && rect.Width > 0f && Vector2.Distance(pointer, rect.Center) <= rect.Width * 0.5f)
        {
            _dragging = true;
            _lastPointerAngle = PointerAngle(pointer, rect.Center);
        }
        else if (_dragging && !input.Held(PointerButton.Left))
        {
            _dragging = false;
        }

        if (_dragging)
        {
            var now = PointerAngle(pointer, rect.Center);
            var delta = now - _lastPointerAngle;
            delta -= 360f * MathF.Round(delta / 360f);
            _lastPointerAngle = now;
            Angle = Math.Clamp(Angle + delta, -MaxAngle, MaxAngle);
        }
        else
        {
            var back = ReturnSpeed * Game.Time.RealDeltaTime;
            Angle = MathF.Abs(Angle) <= back ? 0f : Angle - (MathF.Sign(Angle) * back);
        }

        Vehicle?.SetWheelSteer(Value);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        _dragging = false;
        Angle = 0f;
        Vehicle?.SetWheelSteer(0f);
    }

    /// <inheritdoc />
    protected override void OnDraw(UiDrawContext context)
    {
        var p = context.Placement;
        var rect = p.Screen;
        var size = MathF.Min(rect.Width, rect.Height);
        var center = rect.Center;
        var radius = size * 0.5f;
        var disc = new PixelRect(center.X - radius, center.Y - radius, size, size);
        context.List.Outline(disc, RimColor.Fade(p.Alpha), size * 0.11f, radius);
        var hub = radius * 0.28f;
        context.List.Shape(new PixelRect(center.X - hub, center.Y - hub, hub * 2f, hub * 2f), RimColor.Fade(p.Alpha), hub);
        for (var spoke = 0; spoke < 3; spoke++)
        {
            Spoke(context.List, center, radius, ShownAngle + 90f + (spoke * 120f), MarkColor.Fade(p.Alpha * 0.8f));
        }

        var mark = Along(center, radius * 0.9f, ShownAngle);
        var dot = size * 0.06f;
        context.List.Shape(new PixelRect(mark.X - dot, mark.Y - dot, dot * 2f, dot * 2f), UiColor.FromHex(0xE84A3A).Fade(p.Alpha), dot);
    }

    private static void Spoke(UiDrawList list, Vector2 center, float radius, float degrees, UiColor color)
    {
        var bead = radius * 0.07f;
        for (var i = 1; i <= SpokeBeads; i++)
        {
            var at = Along(center, radius * (0.25f + (0.6f * i / SpokeBeads)), degrees);
            list.Shape(new PixelRect(at.X - bead, at.Y - bead, bead * 2f, bead * 2f), color, bead);
        }
    }

    /// <summary>A point at a distance from the centre, at an angle clockwise from straight up (screen y down).</summary>
    private static Vector2 Along(Vector2 center, float distance, float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        return center + new Vector2(MathF.Sin(radians) * distance, -MathF.Cos(radians) * distance);
    }

    private static float PointerAngle(Vector2 pointer, Vector2 center) =>
        MathF.Atan2(pointer.X - center.X, center.Y - pointer.Y) * (180f / MathF.PI);
}

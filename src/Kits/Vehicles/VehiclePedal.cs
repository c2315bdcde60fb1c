using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Kits.Vehicles;

/// <summary>
/// An on-screen pedal: it sits on an object with a <see cref="Button"/> and, while the button is held,
/// presses its pedal of <see cref="Vehicle"/>. <see cref="Pressed"/> and <see cref="Released"/> are
/// raised as the pointer goes down on it and comes up again.
/// </summary>
public sealed class VehiclePedal : Component
{
    private Button? _button;
    private Action? _down;
    private Action? _up;

    /// <summary>Which pedal it is.</summary>
    public PedalKind Kind { get; set; }

    /// <summary>The vehicle it drives, or null.</summary>
    public VehicleController? Vehicle { get; set; }

    /// <summary>Whether it is held.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Raised when the pedal is pressed.</summary>
    public GameEvent Pressed { get; } = new();

    /// <summary>Raised when the pedal is let go.</summary>
    public GameEvent Released { get; } = new();

    /// <summary>Builds a pedal under a UI parent: a rounded button with a label and this component.</summary>
    public static VehiclePedal Create(SceneObject parent, string name, PedalKind kind, string label)
    {
        var button = UiBuilder.Button(parent, name, label);
        var pedal = button.Object.AddComponent<VehiclePedal>();
        pedal.Kind = kind;
        return pedal;
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _button = GetComponent<Button>();
        if (_button is null)
        {
            Game.Log.Warning($"VehiclePedal on {Object.Path}: no Button on the same object; it cannot be pressed");
            return;
        }

        _down = () => Set(true);
        _up = () => Set(false);
        _button.PointerDown.Add(_down);
        _button.PointerUp.Add(_up);
    }

    /// <inheritdoc />
    protected override void OnDisabled() => Set(false);

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (_button is not null && _down is not null && _up is not null)
        {
            _button.PointerDown.Remove(_down);
            _button.PointerUp.Remove(_up);
        }
    }

    private void Set(bool held)
    {
        if (IsHeld == held)
        {
            return;
        }

        IsHeld = held;
        if (Kind == PedalKind.Throttle)
        {
            Vehicle?.SetTouchThrottle(held);
        }
        else
        {
            Vehicle?.SetTouchBrake(held);
        }

        (held ? Pressed : Released).Invoke();
    }
}

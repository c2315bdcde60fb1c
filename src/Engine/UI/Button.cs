namespace CheckpointDrive.Engine.UI;

/// <summary>
/// A pressable widget. A press and a release on the same button is a click; <see cref="PointerDown"/>
/// and <see cref="PointerUp"/> also report holding (pedals). It draws a glossy rounded body in its
/// state's colour, or tints a <see cref="UiImage"/> on the same object instead. Its label is the
/// first <see cref="UiText"/> among its children.
/// </summary>
public sealed partial class Button : UiWidget
{
    private UiColor? _normal;
    private UiColor? _hover;
    private UiColor? _pressed;
    private UiColor? _disabled;
    private UiColor _shown;
    private bool _shownSet;
    private bool _hovered;

    /// <summary>Whether the button reacts to the pointer and to clicks by code.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the back action (Escape, the pad's east button) presses this button when it is on screen.</summary>
    public bool AnswersBack { get; set; }

    /// <summary>Why the button cannot be pressed now, shown while it has the focus and is not interactable.</summary>
    public string? LockedReason { get; set; }

    /// <summary>Raised by a click.</summary>
    public GameEvent Clicked { get; } = new();

    /// <summary>Raised when the pointer goes down on the button.</summary>
    public GameEvent PointerDown { get; } = new();

    /// <summary>Raised when a press on the button ends, wherever the pointer is (or the button is hidden).</summary>
    public GameEvent PointerUp { get; } = new();

    /// <summary>Whether the pointer holds the button down now.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Colour at rest; the theme's accent by default.</summary>
    public UiColor NormalColor
    {
        get => _normal ?? Theme.Accent;
        set => _normal = value;
    }

    /// <summary>Colour under the pointer; a lighter normal colour by default.</summary>
    public UiColor HoverColor
    {
        get => _hover ?? Theme.HoverOf(NormalColor);
        set => _hover = value;
    }

    /// <summary>Colour while held; a darker normal colour by default.</summary>
    public UiColor PressedColor
    {
        get => _pressed ?? Theme.PressedOf(NormalColor);
        set => _pressed = value;
    }

    /// <summary>Colour when not interactable.</summary>
    public UiColor DisabledColor
    {
        get => _disabled ?? Theme.Disabled;
        set => _disabled = value;
    }

    /// <summary>Seconds a change of state colour takes (real time).</summary>
    public float FadeSeconds { get; set; } = 0.08f;

    /// <summary>Whether the body has a drop shadow.</summary>
    public bool Shadow { get; set; } = true;

    /// <summary>Corner radius in reference pixels; themed when not set.</summary>
    public float? CornerRadius { get; set; }

    /// <summary>What the button shows now.</summary>
    public ButtonState State =>
        !Interactable ? ButtonState.Disabled : IsHeld ? ButtonState.Pressed : _hovered ? ButtonState.Hover : ButtonState.Normal;

    /// <summary>The label: the first text among the children, or null.</summary>
    public UiText? Label => Object.GetComponentInChildren<UiText>(includeInactive: true);

    /// <summary>The label's text, or null without a label.</summary>
    public string? LabelText => Label?.Text;

    /// <summary>Uses the theme's secondary colour instead of the accent.</summary>
    public Button UseSecondaryColors()
    {
        _normal = Theme.Secondary;
        return this;
    }

    /// <summary>The colour the current state asks for.</summary>
    public UiColor TargetColor => State switch
    {
        ButtonState.Disabled => DisabledColor,
        ButtonState.Pressed => PressedColor,
        ButtonState.Hover => HoverColor,
        _ => NormalColor,
    };

    /// <summary>The colour drawn now (fading towards <see cref="TargetColor"/>).</summary>
    public UiColor ShownColor => _shownSet ? _shown : TargetColor;
}

using System.Numerics;

namespace CheckpointDrive.Engine.UI;

/// <summary>
/// Something a UI object shows or does: images, text, buttons, sliders, scroll views. It draws in the
/// rectangle of its object's <see cref="UiRect"/> (the parent's when it has none), over its parent.
/// </summary>
public abstract class UiWidget : Component
{
    internal override bool AffectsLayout => true;

    /// <summary>
    /// Moves what the widget draws by this many reference pixels without laying anything out again: for a
    /// part that slides every frame, where moving its rectangle would lay the whole UI out every frame. Its
    /// children and the pointer keep the laid-out place, so it suits parts nothing is placed by or clicked on.
    /// </summary>
    public Vector2 DrawOffset { get; set; }

    /// <summary>
    /// Draws the widget this much larger or smaller around its middle (1: as laid out), without laying
    /// anything out again; like <see cref="DrawOffset"/>, for a part that breathes every frame.
    /// </summary>
    public float DrawScale { get; set; } = 1f;

    /// <summary>Whether the widget catches the pointer, so that nothing under it is hit.</summary>
    public bool BlocksPointer
    {
        get => _blocksPointer;
        set => MarkLayout(ref _blocksPointer, value);
    }

    private bool _blocksPointer = true;
    private bool? _focusable;

    /// <summary>
    /// Whether the keyboard and pad can move the focus here: buttons, toggles and sliders can unless
    /// told otherwise (the driving controls are told, as the keys drive already).
    /// </summary>
    public bool Focusable
    {
        get => _focusable ?? FocusableByDefault;
        set => MarkLayout(ref _focusable, value);
    }

    /// <summary>Whether the focus lands here first when the screen it is on comes up.</summary>
    public bool FocusFirst { get; set; }

    /// <summary>Where the widget was laid out last.</summary>
    public UiPlacement Placement { get; internal set; }

    /// <summary>The rectangle on screen after the last layout.</summary>
    public PixelRect ScreenRect => Placement.Screen;

    /// <summary>The object's layout rectangle, added when it has none.</summary>
    public UiRect Rect => GetComponent<UiRect>() ?? Object.AddComponent<UiRect>();

    /// <summary>The current theme of the game's UI.</summary>
    protected UiTheme Theme => Game.Ui.Theme;

    /// <summary>Whether pointer presses go to this widget (instead of a parent) when it is hit.</summary>
    internal virtual bool IsPointerTarget => false;

    /// <summary>Whether the widget takes presses now; a target that does not is passed over.</summary>
    internal virtual bool AcceptsPointer => false;

    /// <summary>Whether the widget is one the focus can go to when nothing says otherwise.</summary>
    internal virtual bool FocusableByDefault => false;

    /// <summary>Whether dragging from a press inside it moves its content (scroll views).</summary>
    internal virtual bool DragsContent => false;

    /// <summary>Records this frame's drawing.</summary>
    protected internal abstract void OnDraw(UiDrawContext context);

    internal virtual void HandlePointerDown(in UiPointer pointer)
    {
    }

    internal virtual void HandlePointerDrag(in UiPointer pointer)
    {
    }

    internal virtual void HandlePointerUp(in UiPointer pointer, bool inside)
    {
    }

    internal virtual void SetHovered(bool hovered)
    {
    }

    internal virtual void Scroll(float wheel)
    {
    }
}

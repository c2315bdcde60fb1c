namespace CheckpointDrive.Engine.UI;

/// <summary>
/// The root of a UI tree. It covers the whole screen; its children are laid out in reference pixels
/// (1280 x 720 unless changed) that scale with the window. Canvases draw in ascending sort order
/// (equal orders in the order they were enabled); inside one, children draw over their parent in
/// hierarchy order.
/// </summary>
public sealed class Canvas : Component
{
    private float _referenceWidth = 1280;
    private float _referenceHeight = 720;
    private CanvasScaleMode _scaleMode = CanvasScaleMode.MatchSmaller;
    private int _sortOrder;

    internal override bool AffectsLayout => true;

    /// <summary>The canvas on <paramref name="from"/> or, failing that, the nearest one above it; null when none is.</summary>
    public static Canvas? Nearest(SceneObject? from)
    {
        for (var at = from; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    /// <summary>The width the layout is designed for, in reference pixels.</summary>
    public float ReferenceWidth
    {
        get => _referenceWidth;
        set => MarkLayout(ref _referenceWidth, value);
    }

    /// <summary>The height the layout is designed for, in reference pixels.</summary>
    public float ReferenceHeight
    {
        get => _referenceHeight;
        set => MarkLayout(ref _referenceHeight, value);
    }

    /// <summary>How the reference resolution follows the window.</summary>
    public CanvasScaleMode ScaleMode
    {
        get => _scaleMode;
        set => MarkLayout(ref _scaleMode, value);
    }

    /// <summary>Higher orders draw over lower ones and get the pointer first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set => MarkLayout(ref _sortOrder, value);
    }

    /// <summary>Screen pixels per reference pixel for a screen of the given size.</summary>
    public float ScaleFor(int screenWidth, int screenHeight)
    {
        var sx = screenWidth / Math.Max(1f, ReferenceWidth);
        var sy = screenHeight / Math.Max(1f, ReferenceHeight);
        var scale = ScaleMode switch
        {
            CanvasScaleMode.MatchWidth => sx,
            CanvasScaleMode.MatchHeight => sy,
            _ => Math.Min(sx, sy),
        };
        return (scale > 0 ? scale : 1f) * Game.Display.UiScale;
    }

    /// <summary>Screen pixels per reference pixel for the current screen.</summary>
    public float Scale => ScaleFor(Game.Input.ScreenWidth, Game.Input.ScreenHeight);

    /// <inheritdoc />
    protected internal override void OnEnabled() => Game.Ui.Register(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => Game.Ui.Unregister(this);
}

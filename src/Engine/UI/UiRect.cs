using System.Numerics;

namespace CheckpointDrive.Engine.UI;

/// <summary>
/// Where a UI object sits inside its parent, in reference pixels with the origin top-left and y down.
/// The anchors (0..1 of the parent) mark a point or, when min and max differ, a stretched area; the
/// size is added to that area, and the anchored position moves the pivot away from the anchor point.
/// The transform's local scale (x, y) scales the object and its children around the pivot.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _minLayoutSize;
    private UiMargins? _keepInside;
    private float _alpha = 1f;

    internal override bool AffectsLayout => true;

    /// <summary>Lower anchor corner (left, top) as fractions of the parent.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => MarkLayout(ref _anchorMin, value);
    }

    /// <summary>Upper anchor corner (right, bottom) as fractions of the parent.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => MarkLayout(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle that the anchored position places, 0..1 (0,0 top-left).</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => MarkLayout(ref _pivot, value);
    }

    /// <summary>Offset of the pivot from the anchor point, in reference pixels (y down).</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => MarkLayout(ref _anchoredPosition, value);
    }

    /// <summary>Size in reference pixels, added to the distance between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => MarkLayout(ref _sizeDelta, value);
    }

    /// <summary>
    /// The smallest area its children are laid out in, in reference pixels (zero: no smallest). Where the
    /// object is laid out smaller (a large UI scale in a small window), its children are laid out in an
    /// area of the object's own shape at least this large, and the whole drawn shrunk to fit: a screen
    /// designed for one size keeps its anchors and never runs off the edge.
    /// </summary>
    public Vector2 MinLayoutSize
    {
        get => _minLayoutSize;
        set => MarkLayout(ref _minLayoutSize, value);
    }

    /// <summary>
    /// When set, the object stays inside its parent by these margins: where it would reach past them it is
    /// drawn shrunk to fit and moved in. With a <see cref="ScrollView"/> on the object and no content set,
    /// only its width shrinks, its height is cut to the room there is and its children scroll up and down.
    /// </summary>
    public UiMargins? KeepInside
    {
        get => _keepInside;
        set => MarkLayout(ref _keepInside, value);
    }

    /// <summary>Opacity of this object and its children, multiplied down the tree.</summary>
    public float Alpha
    {
        get => _alpha;
        set => MarkLayout(ref _alpha, value);
    }

    /// <summary>The rectangle on screen after the last layout, in screen pixels.</summary>
    public PixelRect ScreenRect => Placement.Screen;

    /// <summary>The rectangle after the last layout, in the canvas's reference pixels.</summary>
    public PixelRect ReferenceRect => Placement.Reference;

    /// <summary>The rectangle of the last layout in the parent's space (before scaling).</summary>
    public PixelRect LocalRect { get; private set; }

    internal UiPlacement Placement { get; set; }

    /// <summary>Stretches over the parent, inset by the given margins in reference pixels.</summary>
    public UiRect Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new(0.5f, 0.5f);
        SizeDelta = new(-(left + right), -(top + bottom));
        AnchoredPosition = new((left - right) / 2, (top - bottom) / 2);
        return this;
    }

    /// <summary>
    /// Sticks to one point of the parent (for example (1, 0) the top-right corner) with the same pivot,
    /// at an offset and size in reference pixels.
    /// </summary>
    public UiRect Place(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = offset;
        SizeDelta = size;
        return this;
    }

    /// <summary>Works out the rectangle inside a parent rectangle, both in the parent's space.</summary>
    public PixelRect ComputeLocalRect(PixelRect parent)
    {
        var x0 = parent.X + (AnchorMin.X * parent.Width);
        var x1 = parent.X + (AnchorMax.X * parent.Width);
        var y0 = parent.Y + (AnchorMin.Y * parent.Height);
        var y1 = parent.Y + (AnchorMax.Y * parent.Height);
        var w = Math.Max(0, x1 - x0 + SizeDelta.X);
        var h = Math.Max(0, y1 - y0 + SizeDelta.Y);
        var px = x0 + ((x1 - x0) * Pivot.X) + AnchoredPosition.X;
        var py = y0 + ((y1 - y0) * Pivot.Y) + AnchoredPosition.Y;
        return new(px - (w * Pivot.X), py - (h * Pivot.Y), w, h);
    }

    internal void SetLocalRect(PixelRect rect) => LocalRect = rect;
}

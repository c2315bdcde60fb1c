using System.Numerics;

namespace CheckpointDrive.Engine.UI;

/// <summary>
/// A clipped window onto a larger content object, moved by dragging, by the wheel or by code. The
/// content's top-left corner sits at the window's top-left, moved up and left by
/// <see cref="ContentOffset"/>, which stays between zero and the amount the content overhangs.
/// </summary>
public sealed partial class ScrollView : UiWidget
{
    private UiRect? _content;
    private bool _horizontal;
    private bool _vertical = true;
    private bool _autoSizeContent = true;
    private float _padding = 12f;
    private Vector2 _offset;
    private Vector2 _velocity;

    /// <summary>The object that scrolls; its rect is anchored top-left by the scroll view.</summary>
    public UiRect? Content
    {
        get => _content;
        set => MarkLayout(ref _content, value);
    }

    /// <summary>Whether it scrolls sideways.</summary>
    public bool Horizontal
    {
        get => _horizontal;
        set => MarkLayout(ref _horizontal, value);
    }

    /// <summary>Whether it scrolls up and down.</summary>
    public bool Vertical
    {
        get => _vertical;
        set => MarkLayout(ref _vertical, value);
    }

    /// <summary>Reference pixels moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Whether the content's size follows its children (plus <see cref="Padding"/>) on every layout.</summary>
    public bool AutoSizeContent
    {
        get => _autoSizeContent;
        set => MarkLayout(ref _autoSizeContent, value);
    }

    /// <summary>Space left below and right of the children when sizing the content.</summary>
    public float Padding
    {
        get => _padding;
        set => MarkLayout(ref _padding, value);
    }

    /// <summary>Whether the content keeps gliding after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of gliding speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.05f;

    /// <summary>Whether a faint background is drawn (a scroll bar shows whenever the content overhangs up or down).</summary>
    public bool DrawBackground { get; set; } = true;

    /// <summary>How far the content is scrolled, in reference pixels (x right, y down).</summary>
    public Vector2 ContentOffset
    {
        get => _offset;
        set
        {
            var offset = ClampOffset(value);
            if (offset != _offset)
            {
                MarkLayoutChanged();
            }

            _offset = offset;
            ApplyOffset();
        }
    }

    /// <summary>The largest offset: how far the content overhangs the window.</summary>
    public Vector2 MaxOffset { get; private set; }

    /// <summary>The offset as 0..1 of the overhang (x 0 left, y 0 top); setting it is how lists snap.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(MaxOffset.X > 0 ? _offset.X / MaxOffset.X : 0f, MaxOffset.Y > 0 ? _offset.Y / MaxOffset.Y : 0f);
        set => ContentOffset = new(Math.Clamp(value.X, 0f, 1f) * MaxOffset.X, Math.Clamp(value.Y, 0f, 1f) * MaxOffset.Y);
    }

    /// <summary>Whether the pointer is dragging the content.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Scrolls just far enough that a rectangle of the content (screen pixels) is in sight.</summary>
    public void Reveal(PixelRect screen)
    {
        var view = ScreenRect;
        var scale = Placement.Scale > 0 ? Placement.Scale : 1f;
        var margin = Padding * scale;
        var dx = screen.X - margin < view.X ? screen.X - margin - view.X : screen.Right + margin > view.Right ? screen.Right + margin - view.Right : 0f;
        var dy = screen.Y - margin < view.Y ? screen.Y - margin - view.Y : screen.Bottom + margin > view.Bottom ? screen.Bottom + margin - view.Bottom : 0f;
        if (dx != 0 || dy != 0)
        {
            ContentOffset = _offset + (new Vector2(Horizontal ? dx : 0, Vertical ? dy : 0) / scale);
        }
    }

    /// <summary>Lays the whole UI out again now, so that content added this frame is measured and clamped.</summary>
    public void RefreshLayout() => Game.Ui.RefreshLayout();

    /// <summary>Sizes the content, clamps the offset and places the content, before the children are laid out.</summary>
    internal void ArrangeContent(PixelRect viewport)
    {
        if (Content is null)
        {
            MaxOffset = Vector2.Zero;
            return;
        }

        Content.AnchorMin = new(0, 0);
        Content.AnchorMax = new(Horizontal ? 0 : 1, 0);
        Content.Pivot = Vector2.Zero;
        if (AutoSizeContent)
        {
            var extent = ChildExtent(viewport);
            Content.SizeDelta = new(Horizontal ? Math.Max(extent.X, viewport.Width) : 0, Math.Max(extent.Y, Vertical ? 0 : viewport.Height));
        }

        var size = Content.ComputeLocalRect(viewport with { X = 0, Y = 0 });
        MaxOffset = new(Horizontal ? Math.Max(0, size.Width - viewport.Width) : 0, Vertical ? Math.Max(0, size.Height - viewport.Height) : 0);
        _offset = ClampOffset(_offset);
        ApplyOffset();
    }

    /// <summary>
    /// For a view without content that scrolls its own children (see <see cref="UiRect.KeepInside"/>):
    /// takes how far they overhang it and returns how far down they are scrolled.
    /// </summary>
    internal float ArrangeOwnChildren(float overhang)
    {
        MaxOffset = new(0, Math.Max(0, overhang));
        _offset = ClampOffset(_offset);
        return _offset.Y;
    }

    private Vector2 ChildExtent(PixelRect viewport)
    {
        var content = Content!;
        var box = new PixelRect(0, 0, Horizontal ? 0 : viewport.Width, 0);
        var extent = Vector2.Zero;
        var children = content.Object.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            var rect = child.ActiveSelf ? child.GetComponent<UiRect>() : null;
            if (rect is null)
            {
                continue;
            }

            var r = rect.ComputeLocalRect(box);
            extent = Vector2.Max(extent, new(r.Right, r.Bottom));
        }

        return extent + new Vector2(Padding, Padding);
    }

    private Vector2 ClampOffset(Vector2 value) =>
        new(Math.Clamp(float.IsNaN(value.X) ? 0 : value.X, 0, MaxOffset.X), Math.Clamp(float.IsNaN(value.Y) ? 0 : value.Y, 0, MaxOffset.Y));

    private void ApplyOffset()
    {
        if (Content is not null)
        {
            Content.AnchoredPosition = -_offset;
        }
    }
}

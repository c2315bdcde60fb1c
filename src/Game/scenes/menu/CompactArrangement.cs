using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>
/// Moves a screen's parts into a tighter arrangement while the room (the window over the UI scale) is smaller
/// than the screen's design size, so a large UI scale really draws them larger instead of shrinking the whole
/// screen back to fit; the screen is then shrunk only below <see cref="CompactSize"/>.
/// </summary>
internal sealed class CompactArrangement : Component
{
    /// <summary>The room the tight arrangement is laid out for: a 16:9 window at the largest UI scale.</summary>
    public static readonly Vector2 CompactSize = new(850, 478);

    private readonly List<Part> _parts = [];
    private bool _applied;

    /// <summary>Whether the tight arrangement is in use.</summary>
    public bool IsCompact { get; private set; }

    /// <summary>The arrangement's screen, laid out at least in <see cref="CompactSize"/>.</summary>
    public static CompactArrangement On(UiRect screen)
    {
        screen.MinLayoutSize = CompactSize;
        return screen.Object.AddComponent<CompactArrangement>();
    }

    /// <summary>Where a part goes in the tight arrangement (it keeps its own placement otherwise); a text may also take a smaller font.</summary>
    public CompactArrangement Add(UiRect rect, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize = 0)
    {
        var text = rect.Object.GetComponent<UiText>();
        var wide = new Spot(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta, text?.FontSize ?? 0);
        var tight = new Spot(anchor, anchor, anchor, offset, size, fontSize > 0 ? fontSize : wide.FontSize);
        _parts.Add(new Part(rect, text, wide, tight));
        _applied = false;
        return this;
    }

    /// <summary>Picks the arrangement for the room now; runs before the frame is laid out.</summary>
    public void Follow()
    {
        var top = Object;
        while (top.Parent is { } parent)
        {
            top = parent;
        }

        var canvas = top.GetComponent<Canvas>();
        var input = Game.Input;
        var scale = canvas?.ScaleFor(input.ScreenWidth, input.ScreenHeight) ?? 1f;
        var compact = input.ScreenWidth / scale < MenuStyle.DesignSize.X - 0.5f || input.ScreenHeight / scale < MenuStyle.DesignSize.Y - 0.5f;
        if (_applied && compact == IsCompact)
        {
            return;
        }

        IsCompact = compact;
        _applied = true;
        for (var i = 0; i < _parts.Count; i++)
        {
            var part = _parts[i];
            (compact ? part.Tight : part.Wide).ApplyTo(part.Rect, part.Text);
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled() => Follow();

    /// <inheritdoc />
    protected override void OnUpdate() => Follow();

    private readonly record struct Part(UiRect Rect, UiText? Text, Spot Wide, Spot Tight);

    private readonly record struct Spot(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Offset, Vector2 Size, float FontSize)
    {
        public void ApplyTo(UiRect rect, UiText? text)
        {
            rect.AnchorMin = AnchorMin;
            rect.AnchorMax = AnchorMax;
            rect.Pivot = Pivot;
            rect.AnchoredPosition = Offset;
            rect.SizeDelta = Size;
            if (text is not null && FontSize > 0)
            {
                text.FontSize = FontSize;
            }
        }
    }
}

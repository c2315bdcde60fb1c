using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Ads;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// Keeps the driving screen's own parts at the top clear of the ads that stand there. A part that a banner
/// (with the background drawn behind it) would cover moves down to just below it, and each part under a
/// moved one moves down as far as it must to stay clear of it; with no banner at the top every part stands
/// where it was built. The banner's place is the ad controller's and never changes here.
/// </summary>
public sealed class BannerClearance : Component
{
    // Reference pixels between a banner's lower edge and a part moved below it, and between two stacked parts.
    private const float BannerGap = 8f;
    private const float StackGap = 4f;

    private readonly List<UiRect> _added = [];
    private BannerCover _cover = new();
    private BannerCover _placedFor = new();
    private (int Width, int Height, float UiScale)? _placedAt;
    private Part[] _parts = [];

    /// <summary>Keeps a part clear: one anchored at the top of a parent that covers the whole screen.</summary>
    public void Add(UiRect part)
    {
        ArgumentNullException.ThrowIfNull(part);
        _added.Add(part);
    }

    /// <summary>How far a part stands below where it was built, in reference pixels (0 unless a banner moved it).</summary>
    public float ShiftOf(UiRect part)
    {
        foreach (var p in _parts)
        {
            if (p.Rect == part)
            {
                return p.Rect.AnchoredPosition.Y - p.BuiltAt.Y;
            }
        }

        return 0f;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        // Top to bottom, so that a part is placed after every part above it.
        var parts = new List<Part>(_added.Count);
        foreach (var rect in _added)
        {
            if (Canvas.Nearest(rect.Object) is { } canvas)
            {
                parts.Add(new Part { Rect = rect, Canvas = canvas, BuiltAt = rect.AnchoredPosition });
            }
        }

        parts.Sort(static (a, b) => TopOf(a.Rect).CompareTo(TopOf(b.Rect)));
        _parts = [.. parts];
        Place();
    }

    /// <inheritdoc />
    protected override void OnLateUpdate() => Place();

    private static float TopOf(UiRect rect) => rect.AnchoredPosition.Y - (rect.Pivot.Y * rect.SizeDelta.Y);

    private static bool Beside(PixelRect a, PixelRect b) => a.X < b.Right && b.X < a.Right;

    private void Place()
    {
        var input = Game.Input;
        _cover.TakeTop(AdsController.RegisteredFor(Game), input.ScreenWidth, input.ScreenHeight);
        var at = (input.ScreenWidth, input.ScreenHeight, Game.Display.UiScale);
        if (_placedAt == at && _cover.SameAs(_placedFor))
        {
            return;
        }

        _placedAt = at;
        for (var i = 0; i < _parts.Length; i++)
        {
            ref var part = ref _parts[i];
            var scale = part.Canvas.ScaleFor(input.ScreenWidth, input.ScreenHeight);
            part.Rect.AnchoredPosition = part.BuiltAt;
            var built = part.Rect.ComputeLocalRect(new PixelRect(0, 0, input.ScreenWidth / scale, input.ScreenHeight / scale)).Scale(scale);
            part.Built = built;
            part.Shift = MathF.Max(BelowBanners(built, BannerGap * scale), BelowPartsAbove(i, built, StackGap * scale));
            part.Rect.AnchoredPosition = part.BuiltAt + new Vector2(0f, part.Shift / scale);
        }

        (_placedFor, _cover) = (_cover, _placedFor);
    }

    // Screen pixels the part must move down to clear every banner beside it that reaches its top.
    private float BelowBanners(PixelRect built, float gap)
    {
        var shift = 0f;
        for (var b = 0; b < _cover.Count; b++)
        {
            var banner = _cover[b];
            if (Beside(banner, built))
            {
                shift = MathF.Max(shift, banner.Bottom + gap - built.Y);
            }
        }

        return shift;
    }

    // Screen pixels the part must move down to stay below the moved parts that were built above it, apart from it.
    private float BelowPartsAbove(int index, PixelRect built, float gap)
    {
        var shift = 0f;
        for (var j = 0; j < index; j++)
        {
            ref var above = ref _parts[j];
            if (above.Shift > 0f && Beside(above.Built, built) && above.Built.Bottom <= built.Y + 0.5f)
            {
                var keep = MathF.Min(built.Y - above.Built.Bottom, gap);
                shift = MathF.Max(shift, above.Built.Bottom + above.Shift + keep - built.Y);
            }
        }

        return shift;
    }

    private struct Part
    {
        public UiRect Rect;
        public Canvas Canvas;
        public Vector2 BuiltAt;
        public PixelRect Built;
        public float Shift;
    }
}

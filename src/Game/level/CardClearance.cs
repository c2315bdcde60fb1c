using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Ads;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// Keeps a panel's card clear of the ads on the screen (the native banner or our own titles' picture beside a
/// paused or finished level): where the card, kept inside its margins, would reach under an ad, the room it is
/// kept inside loses the strip beside the ad that costs the card least, and the card moves over or shrinks
/// into what is left. The card sits on an overlay over the whole screen and has its margins set.
/// </summary>
public sealed class CardClearance : Component
{
    // Reference pixels between the card and an ad it keeps clear of.
    private const float Gap = 8f;

    private readonly BannerCover _cover = new();
    private UiRect? _card;
    private Canvas? _canvas;
    private UiMargins _built;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _card = GetComponent<UiRect>();
        _built = _card?.KeepInside ?? default;
        _canvas = Canvas.Nearest(Object.Parent);
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (_card is null || _canvas is not { } canvas)
        {
            return;
        }

        var input = Game.Input;
        var scale = canvas.ScaleFor(input.ScreenWidth, input.ScreenHeight);
        var screen = new PixelRect(0, 0, input.ScreenWidth / scale, input.ScreenHeight / scale);
        var local = _card.ComputeLocalRect(screen);
        var margins = _built;
        _cover.TakeAll(AdsController.RegisteredFor(Game), input.ScreenWidth, input.ScreenHeight);
        for (var i = 0; i < _cover.Count; i++)
        {
            var ad = _cover[i].Scale(1f / scale);
            if (Overlaps(Fitted(local, margins.Inset(screen)), ad))
            {
                margins = LeastCostlyCut(local, screen, margins, ad);
            }
        }

        _card.KeepInside = margins;
    }

    private static bool Overlaps(PixelRect a, PixelRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    // Where the card is drawn when kept inside the room: shrunk to fit and moved in, as the layout does.
    private static PixelRect Fitted(PixelRect card, PixelRect room)
    {
        var f = Fit(card, room);
        var (w, h) = (card.Width * f, card.Height * f);
        var x = Math.Clamp(card.Center.X - (w / 2), room.X, Math.Max(room.X, room.Right - w));
        var y = Math.Clamp(card.Center.Y - (h / 2), room.Y, Math.Max(room.Y, room.Bottom - h));
        return new PixelRect(x, y, w, h);
    }

    private static float Fit(PixelRect card, PixelRect room) =>
        card.Width <= 0 || card.Height <= 0 ? 1f : MathF.Min(1f, MathF.Min(room.Width / card.Width, room.Height / card.Height));

    // The room without the strip to the left, right, top or bottom of the ad, whichever leaves the card largest.
    private static UiMargins LeastCostlyCut(PixelRect card, PixelRect screen, UiMargins margins, PixelRect ad)
    {
        Span<UiMargins> cuts =
        [
            margins with { Right = MathF.Max(margins.Right, screen.Right - ad.X + Gap) },
            margins with { Left = MathF.Max(margins.Left, ad.Right - screen.X + Gap) },
            margins with { Bottom = MathF.Max(margins.Bottom, screen.Bottom - ad.Y + Gap) },
            margins with { Top = MathF.Max(margins.Top, ad.Bottom - screen.Y + Gap) },
        ];
        var best = margins;
        var bestFit = 0f;
        foreach (var cut in cuts)
        {
            var fit = Fit(card, cut.Inset(screen));
            if (fit > bestFit + 1e-4f)
            {
                (best, bestFit) = (cut, fit);
            }
        }

        return best;
    }
}

/*
 * Paints banners and full-screen ads as boxes, textures and labels, from the frame and view values
 * the networks' screens report. OnGui calls DrawBanner for each banner and then DrawFullScreen at
 * most once, so a full-screen ad covers the banners. Nothing here reads presses or changes an ad's
 * state. The full-screen rectangles come from LayoutFor, which the press handling also uses, so a
 * button is drawn exactly where it can be pressed. Pictures come from the cache behind PictureOf.
 */
using System.Globalization;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Kits.Ads.Vexel;
using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Game.Scenes.Ads;

public sealed partial class AdPresenter
{
    /// <summary>
    /// Holds "0" to "119", built once so that drawing a countdown in every GUI pass makes no new
    /// string.
    /// </summary>
    private static readonly string[] Countdown = BuildCountdown(120);
    private static readonly UiColor Dim = UiColor.FromHex(0x000000, 0.78f);
    private static readonly UiColor Muted = UiColor.FromHex(0xFFFFFF, 0.35f);

    private static string[] BuildCountdown(int count)
    {
        var texts = new string[count];
        for (var i = 0; i < count; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }

    /// <summary>
    /// Unpacks 0xRRGGBBAA from the top byte down: 0xF59A23FF gives 245, 154, 35 and 255.
    /// </summary>
    private static UiColor Rgba(uint packed) => new((byte)(packed >> 24), (byte)(packed >> 16), (byte)(packed >> 8), (byte)packed);

    private void DrawBanner(ImmediateGui gui, VexelBannerFrame banner)
    {
        var c = banner.Creative;
        var rect = new PixelRect(banner.X, banner.Y, banner.Width, banner.Height);
        gui.Box(rect, Rgba(c.BackgroundRgba), 4);
        var text = Rgba(c.TextRgba);
        PixelRect picture, textArea;
        float size;
        // The shape picks the arrangement: 300 by 250 is stacked since 250 exceeds 150, while 320
        // by 50 goes side by side.
        if (rect.Height > rect.Width * 0.5f)
        {
            // A medium rectangle: the picture on top, the words under it.
            picture = new PixelRect(rect.X + 6, rect.Y + 6, rect.Width - 12, rect.Height * 0.6f);
            textArea = new PixelRect(rect.X + 8, picture.Bottom + 4, rect.Width - 16, rect.Bottom - picture.Bottom - 8);
            size = MathF.Max(12, rect.Height * 0.08f);
        }
        else
        {
            var side = rect.Height - 8;
            // At 320 by 50, side is 42 and the picture 84 wide, so the words start at 96 and end 4
            // pixels short of the right edge.
            picture = new PixelRect(rect.X + 4, rect.Y + 4, MathF.Min(side * 2, rect.Width * 0.4f), side);
            textArea = new PixelRect(picture.Right + 8, rect.Y + 2, rect.Right - picture.Right - 12, rect.Height - 4);
            size = MathF.Max(10, MathF.Min(rect.Height * 0.3f, 28));
        }

        gui.DrawTexture(picture, PictureOf(c));
        gui.Label(textArea with { Height = textArea.Height * 0.55f }, c.Title, new GuiStyle(TextAlign.Left, size, text) { Bold = true });
        gui.Label(textArea with { Y = textArea.Y + (textArea.Height * 0.55f), Height = textArea.Height * 0.45f }, c.Tagline, new GuiStyle(TextAlign.TopLeft, size * 0.7f, text));
        var badge = new PixelRect(rect.Right - 34, rect.Y + 2, 32, 16);
        gui.Box(badge, Rgba(c.AccentRgba), 3);
        gui.Label(badge, banner.IsTest ? "Test" : "Ad", new GuiStyle(TextAlign.Center, 11, UiColor.Black) { Bold = true });
    }

    private void DrawFullScreen(ImmediateGui gui, FullScreenView view, FullScreenLayout layout)
    {
        var c = view.Creative;
        var accent = Rgba(c.AccentRgba);
        var text = Rgba(c.TextRgba);
        gui.Box(new PixelRect(0, 0, Game.Input.ScreenWidth, Game.Input.ScreenHeight), Dim);
        gui.Box(layout.Card, Rgba(c.BackgroundRgba), 16);
        gui.DrawTexture(layout.Picture, PictureOf(c));
        // The words end 78 pixels above the card's bottom, which keeps them clear of the skip
        // button that starts 64 above it.
        var words = new PixelRect(layout.Card.X + 24, layout.Picture.Bottom + 12, layout.Card.Width - 48, layout.Card.Bottom - layout.Picture.Bottom - 90);
        gui.Label(words with { Height = words.Height * 0.5f }, c.Title, new GuiStyle(TextAlign.Center, 40, text) { Bold = true, Shadow = true });
        gui.Label(words with { Y = words.Y + (words.Height * 0.5f), Height = words.Height * 0.5f }, c.Tagline, new GuiStyle(TextAlign.Center, 24, text));
        if (view.IsTest)
        {
            gui.Label(new PixelRect(layout.Card.X + 24, layout.Card.Y + 20, 200, 28), "Test ad", new GuiStyle(TextAlign.TopLeft, 20, accent) { Bold = true });
        }

        gui.Box(layout.Close, view.CloseEnabled ? accent : Muted, 24);
        // Clamping keeps the index inside the table: 130 seconds left shows "119", a negative
        // value "0".
        var closeText = view.CloseEnabled ? "X" : Countdown[Math.Clamp(view.SecondsLeft, 0, Countdown.Length - 1)];
        gui.Label(layout.Close, closeText, new GuiStyle(TextAlign.Center, 24, UiColor.Black) { Bold = true });
        if (view.Kind != FullScreenKind.Rewarded)
        {
            return;
        }

        gui.Box(layout.Progress, Muted, 4);
        // Relies on Progress being a fraction from 0 to 1: 0.25 of an 888-pixel bar fills 222.
        gui.Box(layout.Progress with { Width = layout.Progress.Width * view.Progress }, accent, 4);
        if (view.CanSkip)
        {
            gui.Box(layout.Skip, Muted, 12);
            gui.Label(layout.Skip, "Skip", new GuiStyle(TextAlign.Center, 22, text) { Bold = true });
        }
        else if (view.RewardEarned)
        {
            // Widens the skip button's place by 120 to the left for the longer text, leaving its
            // right edge where it was.
            gui.Label(layout.Skip with { X = layout.Skip.X - 120, Width = layout.Skip.Width + 120 }, "Reward earned!", new GuiStyle(TextAlign.Center, 24, accent) { Bold = true });
        }
    }
}

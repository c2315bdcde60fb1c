using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Kits.UiAnimation;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>A screen opened from settings: a shaded backdrop, a card with its heading and the screen's logic, and BACK to settings.</summary>
internal static class SettingsPage
{
    /// <summary>Builds the page and returns its card's logic component; <paramref name="compact"/> gives a smaller heading and BACK for a crowded card.</summary>
    public static TScreen Build<TScreen>(SceneObject canvas, PanelManager nav, string panelName, string heading, Vector2 offset, Vector2 size, bool compact = false)
        where TScreen : Component, new()
    {
        var panel = MenuStyle.Screen(canvas, panelName, UiTween.Scale(0.25f, 0.9f), partsFitThemselves: true);
        UiBuilder.Image(panel.Object, "Shade", MenuStyle.Shade);
        var card = MenuStyle.ScrollingCard(MenuStyle.CardAt(panel.Object, "Card", new(0.5f, 0.5f), offset, size)).Object;
        var screen = card.AddComponent<TScreen>();
        MenuStyle.TextAt(card, "Heading", heading, new(0.5f, 0), new(0, compact ? 14 : 24), new(400, compact ? 50 : 56), compact ? 38 : 44, bold: true);
        var back = MenuStyle.ButtonAt(card, "Back", "BACK", new(0.5f, 1), new(0, compact ? -18 : -28), new(220, compact ? 56 : 60), () => nav.OpenPanel("SettingsPanel", true));
        back.AnswersBack = true;
        return screen;
    }
}

/*
 * Tests the switching of panels and the popup on a small hand-built canvas instead of the real
 * menu. Build creates panels A, B and C with a popup beside them and stores the UIManager in a
 * field, which the tests then use to reach both managers. With animation on, a switch waits for
 * the old panel's outro, so those cases advance time in small steps and check the state on either
 * side of the change.
 */
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Kits.UiAnimation;

namespace CheckpointDrive.Game.Tests.Menu;

[Collection(GameStateCollection.Name)]
public sealed class PanelNavigationTests
{
    /// <summary>
    /// Set by the callback inside Build, so a test must call Build before it touches this field.
    /// </summary>
    private UIManager _ui = null!;

    [Theory]
    [InlineData("", null)]
    [InlineData("B", "B")]
    [InlineData("A,C", "C")]
    public void InitHidesEveryPanelAndOpensTheLastDefault(string defaults, string? open)
    {
        using var fixture = Build(defaults.Split(','), animated: false);

        Assert.Equal(open, _ui.PanelManager!.CurrentPanel?.PanelName);
        foreach (var name in new[] { "A", "B", "C" })
        {
            // When no panel is expected, no name equals null, so all three must be hidden.
            Assert.Equal(name == open, fixture.Game.Find("Canvas/UI/" + name)!.ActiveSelf);
        }
    }

    [Fact]
    public void UnknownNameClosesTheOpenPanelWarnsAndKeepsItAsCurrent()
    {
        using var fixture = Build(["A"], animated: false);

        _ui.PanelManager!.OpenPanel("Nope", false);

        Assert.False(fixture.Game.Find("Canvas/UI/A")!.ActiveSelf);
        // The failed call hides A but leaves it as the current panel, so CurrentPanel can name a
        // panel that is not visible.
        Assert.Equal("A", _ui.PanelManager.CurrentPanel!.PanelName);
        Assert.True(fixture.Game.Log.Contains("OpenPanelWithName() - No panel found with name 'Nope'"));
    }

    [Fact]
    public void OutroAskedWithoutAnimatorSwitchesInTheSameCall()
    {
        using var fixture = Build(["A"], animated: false);

        // The true asks for an outro, but with no animator there is nothing to wait for, and the
        // switch is done when the call returns.
        _ui.PanelManager!.OpenPanel("B", true);

        Assert.False(fixture.Game.Find("Canvas/UI/A")!.ActiveSelf);
        Assert.Equal("B", _ui.PanelManager.CurrentPanel!.PanelName);
    }

    [Fact]
    public void OutroRunsToItsEndBeforeTheSwitchAndTheIntroFollows()
    {
        using var fixture = Build(["A"], animated: true);
        // Gives A's intro time to end before the outro is asked for.
        fixture.RunFor(0.5);

        _ui.PanelManager!.OpenPanel("B", true);
        // The outro lasts 0.3 seconds: at 0.2 A is still current and visible, and at 0.35 B has
        // taken over.
        fixture.RunFor(0.2);
        Assert.Equal("A", _ui.PanelManager.CurrentPanel!.PanelName);
        Assert.True(fixture.Game.Find("Canvas/UI/A")!.ActiveSelf);

        fixture.RunFor(0.15);
        Assert.Equal("B", _ui.PanelManager.CurrentPanel!.PanelName);
        Assert.False(fixture.Game.Find("Canvas/UI/A")!.ActiveSelf);
        var b = fixture.Game.Find("Canvas/UI/B")!.GetComponent<UiRect>()!;
        // B has only just opened, so its intro is still fading it in; half a second later it is
        // fully opaque.
        Assert.True(b.Alpha < 1f);
        fixture.RunFor(0.5);
        Assert.Equal(1f, b.Alpha);
    }

    [Fact]
    public void PopupPausesTheOpenPanelUntilItHasClosed()
    {
        using var fixture = Build(["A"], animated: true);
        var panel = _ui.PanelManager!.CurrentPanel!.Animator!;
        var popup = fixture.Game.Find("Canvas/UI/Popup")!;
        Assert.False(popup.ActiveSelf);

        _ui.PopupManager!.ShowPopup();
        // Read right after the popup opens. The same alpha half a second later shows that the
        // panel's animation stood still.
        var alpha = panel.GetComponent<UiRect>()!.Alpha;
        fixture.RunFor(0.5);
        Assert.True(popup.ActiveSelf);
        Assert.True(panel.Paused);
        Assert.Equal(alpha, panel.GetComponent<UiRect>()!.Alpha);

        var closed = 0;
        _ui.PopupManager.ClosePopup(() => closed++);
        fixture.RunFor(0.5);
        Assert.False(popup.ActiveSelf);
        Assert.False(panel.Paused);
        // The callback has to run once per close, not once per frame.
        Assert.Equal(1, closed);
        _ui.PopupManager.ShowPopup();
        // Closing in the same frame as showing, and without a callback, must still leave the popup
        // hidden.
        _ui.PopupManager.ClosePopup();
        fixture.RunFor(0.5);
        Assert.False(popup.ActiveSelf);
    }

    private TestGame Build(string[] defaults, bool animated) => new(game =>
    {
        var root = UiBuilder.Group(UiBuilder.Canvas(game, "Canvas").Object, "UI").Object;
        foreach (var name in new[] { "A", "B", "C" })
        {
            var rect = UiBuilder.Group(root, name);
            var panel = rect.Object.AddComponent<UiPanel>();
            panel.PanelName = name;
            panel.IsDefaultPanel = defaults.Contains(name);
            if (animated)
            {
                // Only the outro is set here, at 0.3 seconds; the timings in the outro test depend
                // on that length.
                rect.Object.AddComponent<UiAnimator>().Outro = UiTween.Fade(0.3f);
            }
        }

        var popup = UiBuilder.Group(root, "Popup").Object;
        popup.AddComponent<UiAnimator>();
        var popupManager = root.AddComponent<PopupManager>();
        popupManager.Popup = popup;
        popupManager.m_popupButtons = popup.AddComponent<UiPopupButtons>();
        var panels = root.AddComponent<PanelManager>();
        // Both managers are created first so that they can be handed to the UIManager within the
        // same callback, before any test code uses it.
        _ui = root.AddComponent<UIManager>();
        _ui.PanelManager = panels;
        _ui.PopupManager = popupManager;
    });
}

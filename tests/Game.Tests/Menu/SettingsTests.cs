/*
 * Checks the settings panel of a whole menu: what it shows for stored choices, and what its
 * buttons and sliders store and apply. Each test seeds the preferences while the menu is being
 * built, since the panel takes its values from them, then calls Open to reach the panel by a real
 * click. Results are read from the widgets, the preferences and the live rendering and audio
 * state.
 */
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Tests.Menu;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters here because
/// the menu classes keep static state.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class SettingsTests
{
    [Fact]
    public void FirstRunValuesShowAsStored()
    {
        using var menu = new MenuGame(MenuGame.SeedFirstRun);
        var settings = Open(menu);

        Assert.Equal(Setting_handler.Selected, settings.Control_btns[0].NormalColor);
        Assert.Equal([false, true, false], Markers(settings));
        Assert.Equal("MEDIUM", settings.quality_text!.Text);
        Assert.Equal(0.7f, settings.music_slider!.Value, 4);
        Assert.Equal(0.7f, settings.sound_slider!.Value, 4);
    }

    [Fact]
    public void SteeringButtonsMoveTheHighlightAndStoreTheMode()
    {
        using var menu = new MenuGame(MenuGame.SeedFirstRun);
        var settings = Open(menu);
        menu.Click("Canvas/SettingsPanel/Card/ControlTILT");
        Assert.Equal(UiColor.White, settings.Control_btns[0].NormalColor);
        Assert.Equal(Setting_handler.Selected, settings.Control_btns[2].NormalColor);
        Assert.Equal(2, menu.Game.Preferences.GetInt("Control"));
    }

    [Fact]
    public void QualityArrowsStoreAndLabelButNeitherApplyNorMoveTheMarker()
    {
        using var menu = new MenuGame(g =>
        {
            MenuGame.SeedFirstRun(g);
            g.Preferences.SetInt("Quality", 3);
        });
        // Taken before any click, to prove below that the arrows leave the rendering level alone.
        var level = menu.Game.Rendering.QualityLevel;
        var settings = Open(menu);

        // Quality runs from 1 to 3 and wraps: next from 3 stores 1, while the marker stays at 3.
        settings.ON_Click_Next_Quality();
        Assert.Equal("LOW", settings.quality_text!.Text);
        Assert.Equal(1, menu.Game.Preferences.GetInt("Quality"));
        Assert.Equal(level, menu.Game.Rendering.QualityLevel);
        Assert.Equal([false, false, true], Markers(settings));

        // Two steps back from 1 go through 3 to 2. Only the direct button then applies a level and
        // lights its marker; the marker lit on opening stays on as well.
        settings.ON_Click_Prev_Quality();
        settings.ON_Click_Prev_Quality();
        Assert.Equal("MEDIUM", settings.quality_text.Text);
        settings.On_Click_Quality_btn(1);
        Assert.Equal(1, menu.Game.Rendering.QualityLevel);
        Assert.Equal([true, false, true], Markers(settings));
    }

    /// <summary>
    /// Control choices count from 0 and quality from 1, so 7 shows as 2 and quality 0 as 1; the
    /// quality index is lowered by one for the lists.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 2, 1)]
    [InlineData(-1, 5, 0, 3)]
    public void OutOfRangeStoredChoicesShowTheNearestValidOneAndStoreNothing(int control, int quality, int shownControl, int shownQuality)
    {
        using var menu = new MenuGame(g =>
        {
            MenuGame.SeedFirstRun(g);
            g.Preferences.SetInt("Control", control);
            g.Preferences.SetInt("Quality", quality);
        });
        var settings = Open(menu);

        Assert.Equal(Setting_handler.Selected, settings.Control_btns[shownControl].NormalColor);
        Assert.True(Markers(settings)[shownQuality - 1]);
        Assert.Equal(settings.Quality_string[shownQuality - 1], settings.quality_text!.Text);
        // The stored numbers must stay as they were: clamping is for display only.
        Assert.Equal(control, menu.Game.Preferences.GetInt("Control"));
        Assert.Equal(quality, menu.Game.Preferences.GetInt("Quality"));
    }

    [Fact]
    public void SlidersStoreAndApplyAtOnce()
    {
        using var menu = new MenuGame(MenuGame.SeedFirstRun);
        var settings = Open(menu);
        settings.music_slider!.Value = 0.25f;
        settings.sound_slider!.Value = 0.4f;
        Assert.Equal(0.25f, menu.Game.Preferences.GetFloat("Music_Volume"));
        Assert.Equal(0.25f, menu.Music.Volume);
        Assert.Equal(0.4f, menu.Game.Preferences.GetFloat("Sound_Volume"));
        Assert.Equal(0.4f, menu.Game.Audio.ListenerVolume);
    }

    private static Setting_handler Open(MenuGame menu)
    {
        menu.Click("Canvas/StartPanel/Settings");
        // Half a second lets the change of panels finish before visibility is checked.
        menu.RunFor(0.5);
        Assert.True(menu.Shown("Canvas/SettingsPanel"));
        Assert.False(menu.Shown("Canvas/StartPanel"));
        return menu.Game.FindComponent<Setting_handler>()!;
    }

    /// <summary>
    /// Reads the active flag of each quality button's first child, which must therefore remain the
    /// marker.
    /// </summary>
    private static bool[] Markers(Setting_handler settings)
    {
        var shown = new bool[settings.Quality_btns.Count];
        for (var i = 0; i < shown.Length; i++)
        {
            shown[i] = settings.Quality_btns[i].Transform.Children[0].Object.ActiveSelf;
        }

        return shown;
    }
}

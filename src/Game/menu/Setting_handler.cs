using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Menu;

/// <summary>
/// The settings screen: music and sound sliders, three steering-mode buttons and a graphics quality
/// chosen by buttons or by arrows with a label. Every change is stored at once; it reloads itself
/// from the stored preferences each time it is shown.
/// </summary>
public sealed class Setting_handler : Component
{
    /// <summary>Colour of the highlighted steering-mode button.</summary>
    public static readonly UiColor Selected = UiColor.FromHex(0x3BD16F);

    /// <summary>The music volume.</summary>
    public Slider? music_slider;

    /// <summary>The sound volume.</summary>
    public Slider? sound_slider;

    /// <summary>Steering-mode buttons; position m is mode m.</summary>
    public List<Button> Control_btns = [];

    /// <summary>Quality buttons; position q is level q + 1, and a button's first child marks the choice.</summary>
    public List<SceneObject> Quality_btns = [];

    /// <summary>Names of the three quality levels.</summary>
    public List<string> Quality_string = [];

    /// <summary>Shows the current quality's name.</summary>
    public UiText? quality_text;

    private int current_control;
    private int current_quality;

    /// <summary>Stores the music slider's value and applies it to the music.</summary>
    public void On_music_change()
    {
        var value = music_slider?.Value ?? 0f;
        Game.Preferences.SetFloat(MenuKeys.Music, value);
        GameLinks.SetMusicVolume(Game, value);
    }

    /// <summary>Stores the sound slider's value and applies it to every other sound.</summary>
    public void On_Sound_change()
    {
        var value = sound_slider?.Value ?? 0f;
        Game.Preferences.SetFloat(MenuKeys.Sound, value);
        Game.Audio.ListenerVolume = value;
    }

    /// <summary>Chooses steering mode <paramref name="value"/> (0..2).</summary>
    public void On_Click_Control_btn(int value)
    {
        Tint(current_control, UiColor.White);
        Game.Preferences.SetInt(MenuKeys.Control, value);
        current_control = value;
        Tint(value, Selected);
    }

    /// <summary>Chooses quality level <paramref name="value"/> (1..3) and applies it at once.</summary>
    public void On_Click_Quality_btn(int value)
    {
        Mark(current_quality, false);
        Game.Preferences.SetInt(MenuKeys.Quality, value);
        Game.Rendering.SetQualityLevel(value, true);
        current_quality = value - 1;
        Mark(value - 1, true);
    }

    /// <summary>Moves the quality choice on (wrapping) and stores it without applying it.</summary>
    public void ON_Click_Next_Quality()
    {
        current_quality = current_quality >= 2 ? 0 : current_quality + 1;
        ShowAndStoreQuality();
    }

    /// <summary>Moves the quality choice back (wrapping) and stores it without applying it.</summary>
    public void ON_Click_Prev_Quality()
    {
        current_quality = current_quality <= 0 ? 2 : current_quality - 1;
        ShowAndStoreQuality();
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        music_slider?.SetValueWithoutNotify(Game.Preferences.GetFloat(MenuKeys.Music));
        sound_slider?.SetValueWithoutNotify(Game.Preferences.GetFloat(MenuKeys.Sound));
        current_control = StoredChoice.SteeringMode(Game, "Settings");
        current_quality = StoredChoice.Read(Game, MenuKeys.Quality, 1, 3, "Settings") - 1;
        Tint(current_control, Selected);
        Mark(current_quality, true);
        ShowQualityName();
    }

    private void ShowAndStoreQuality()
    {
        ShowQualityName();
        Game.Preferences.SetInt(MenuKeys.Quality, current_quality + 1);
    }

    private void ShowQualityName()
    {
        if (quality_text is not null && current_quality < Quality_string.Count)
        {
            quality_text.Text = Quality_string[current_quality];
        }
    }

    private void Tint(int position, UiColor color)
    {
        if (position >= 0 && position < Control_btns.Count)
        {
            Control_btns[position].NormalColor = color;
        }
    }

    private void Mark(int position, bool shown)
    {
        if (position >= 0 && position < Quality_btns.Count && Quality_btns[position].Transform.Children.Count > 0)
        {
            Quality_btns[position].Transform.Children[0].Object.SetActive(shown);
        }
    }
}

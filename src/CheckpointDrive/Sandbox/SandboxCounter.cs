using System.Globalization;
using CheckpointDrive.Engine.Audio;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Sandbox;

/// <summary>
/// Counts presses of the sandbox's Add button, shows the count, stores it under <see cref="PreferenceKey"/>
/// and shows a message from the first one on. Space counts through the button: it has the focus, and the UI's
/// confirm presses it, so a second reading of the key here would count one press twice.
/// </summary>
internal sealed class SandboxCounter : Component
{
    /// <summary>The preference key the count is stored under.</summary>
    public const string PreferenceKey = "SandboxClicks";

    /// <summary>The text that shows the count.</summary>
    public UiText? CountText { get; set; }

    /// <summary>The object shown from the first count on.</summary>
    public SceneObject? Message { get; set; }

    /// <summary>Plays a short beep on every count.</summary>
    public AudioSource? ClickSound { get; set; }

    /// <summary>The count so far.</summary>
    public int Count { get; private set; }

    /// <summary>Adds one to the count.</summary>
    public void Add()
    {
        Count++;
        Game.Preferences.SetInt(PreferenceKey, Count);
        if (CountText is not null)
        {
            CountText.Text = Count.ToString(CultureInfo.InvariantCulture);
        }

        Message?.SetActive(true);
        ClickSound?.PlayOneShot(Beep, 0.8f);
    }

    private static AudioClip Beep { get; } = ToneSynth.Tone("beep", ToneLayer.Steady(Waveform.Square, 880f, 0.3f), 0.12f);
}

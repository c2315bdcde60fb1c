namespace CheckpointDrive.Engine.UI;

/// <summary>An on/off switch drawn as a pill with a sliding knob at the left of its rectangle; a click flips it.</summary>
public sealed class Toggle : UiWidget
{
    private bool _isOn;

    /// <summary>Whether clicks flip it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Raised with the new state whenever it changes by a click or by <see cref="IsOn"/>.</summary>
    public UiEvent<bool> ValueChanged { get; } = new();

    /// <summary>The state; setting it notifies the listeners when it changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    internal override bool IsPointerTarget => true;

    internal override bool FocusableByDefault => true;

    internal override bool AcceptsPointer => Interactable && IsActiveAndEnabled;

    /// <summary>Sets the state without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <inheritdoc />
    protected internal override void OnDraw(UiDrawContext context)
    {
        var p = context.Placement;
        var theme = context.Theme;
        var h = p.Screen.Height;
        var pill = p.Screen with { Width = Math.Min(p.Screen.Width, h * 1.8f) };
        var on = (Interactable ? theme.Accent : theme.Disabled).Fade(p.Alpha);
        var track = _isOn ? on : theme.WellColor.Fade(p.Alpha);
        context.List.Shape(pill, track.Lighten(theme.Gloss), track.Darken(theme.Gloss), h / 2);
        context.List.Outline(pill, UiColor.White.WithAlpha(0.12f * p.Alpha), Math.Max(1f, p.Scale), h / 2);
        var knob = new PixelRect(_isOn ? pill.Right - h : pill.X, pill.Y, h, h).Inflate(-h * 0.12f);
        context.List.Shape(knob, theme.Knob.Fade(p.Alpha), theme.Knob.Darken(0.12f).Fade(p.Alpha), knob.Height / 2);
    }

    internal override void HandlePointerUp(in UiPointer pointer, bool inside)
    {
        if (inside && AcceptsPointer)
        {
            IsOn = !_isOn;
        }
    }

    private void Set(bool value, bool notify)
    {
        if (value == _isOn)
        {
            return;
        }

        _isOn = value;
        if (!notify)
        {
            return;
        }

        try
        {
            ValueChanged.Invoke(value);
        }
        catch (Exception e) when (e is not ThreadAffinityException)
        {
            Game.Log.Error($"Toggle {Object.Path}: a value listener failed: {e}");
        }
    }
}

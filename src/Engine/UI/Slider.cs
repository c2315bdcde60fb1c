namespace CheckpointDrive.Engine.UI;

/// <summary>
/// A horizontal value picker: a rounded track, the filled part in the accent colour and a round knob
/// that the pointer drags. Values are clamped to <see cref="MinValue"/>..<see cref="MaxValue"/>.
/// </summary>
public sealed partial class Slider : UiWidget
{
    private float _min;
    private float _max = 1f;
    private float _value;

    /// <summary>Whether the pointer can move it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The lowest value.</summary>
    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            _max = Math.Max(_max, value);
            _value = Clamp(_value);
        }
    }

    /// <summary>The highest value.</summary>
    public float MaxValue
    {
        get => _max;
        set
        {
            _max = Math.Max(value, _min);
            _value = Clamp(_value);
        }
    }

    /// <summary>Whether values are rounded to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>Raised with the new value whenever it changes by the pointer or by <see cref="Value"/>.</summary>
    public UiEvent<float> ValueChanged { get; } = new();

    /// <summary>The value; setting it clamps it and notifies the listeners when it changes.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0f;
        set => Value = _min + (Math.Clamp(value, 0f, 1f) * (_max - _min));
    }

    /// <summary>Whether the pointer is dragging the knob.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>
    /// Moves the value a tenth of its range (one step for whole numbers) the way of the sign, as the
    /// keyboard or pad does; false when the direction is none or the slider is locked.
    /// </summary>
    public bool Nudge(float direction)
    {
        if (direction == 0 || !Interactable)
        {
            return false;
        }

        var step = WholeNumbers ? 1f : (_max - _min) / 10f;
        Set(_value + (MathF.Sign(direction) * step), notify: true);
        return true;
    }

    internal override bool FocusableByDefault => true;

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        var next = Clamp(value);
        if (next == _value)
        {
            return;
        }

        _value = next;
        if (!notify)
        {
            return;
        }

        try
        {
            ValueChanged.Invoke(next);
        }
        catch (Exception e) when (e is not ThreadAffinityException)
        {
            Game.Log.Error($"Slider {Object.Path}: a value listener failed: {e}");
        }
    }

    private float Clamp(float value)
    {
        if (float.IsNaN(value))
        {
            return _min;
        }

        var v = Math.Clamp(value, _min, _max);
        return WholeNumbers ? MathF.Round(v) : v;
    }
}

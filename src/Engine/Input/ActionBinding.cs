namespace CheckpointDrive.Engine.Input;

/// <summary>
/// What triggers one action: up to two keys, one pad button and up to two pad axis halves (a trigger
/// and a stick, say). <see cref="Key.None"/> and null leave a slot empty.
/// </summary>
/// <param name="Key">The main key.</param>
/// <param name="AltKey">A second key.</param>
/// <param name="Button">The pad button.</param>
/// <param name="Axis">The main pad axis half.</param>
/// <param name="AltAxis">A second pad axis half.</param>
public readonly record struct ActionBinding(
    Key Key,
    Key AltKey = Key.None,
    PadButton? Button = null,
    PadAxisDirection? Axis = null,
    PadAxisDirection? AltAxis = null)
{
    /// <summary>Whether the key is one of this binding's keys.</summary>
    public bool Uses(Key key) => key != Key.None && (Key == key || AltKey == key);
}

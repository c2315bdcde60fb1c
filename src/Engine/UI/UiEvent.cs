namespace CheckpointDrive.Engine.UI;

/// <summary>Callbacks that take a value (a slider's value, a toggle's state), raised in the order added.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    /// <summary>How many listeners are attached.</summary>
    public int Count => _listeners.Count;

    /// <summary>Adds a listener at the end.</summary>
    public void Add(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Removes the first occurrence of a listener.</summary>
    public void Remove(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void Clear() => _listeners.Clear();

    /// <summary>Calls every listener in order with the value.</summary>
    public void Invoke(T value)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            _listeners[i](value);
        }
    }
}

namespace CheckpointDrive.Engine;

/// <summary>A list of parameterless callbacks raised in the order they were added.</summary>
public sealed class GameEvent
{
    private readonly List<Action> _listeners = [];

    /// <summary>How many listeners are attached.</summary>
    public int Count => _listeners.Count;

    /// <summary>Adds a listener at the end.</summary>
    public void Add(Action listener) => _listeners.Add(listener);

    /// <summary>Removes the first occurrence of a listener.</summary>
    public void Remove(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void Clear() => _listeners.Clear();

    /// <summary>Calls every listener in order.</summary>
    public void Invoke()
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            _listeners[i]();
        }
    }
}

using System.Collections;

namespace CheckpointDrive.Engine;

/// <summary>
/// The body of a delayed call: yields one wait, then calls the action. It is armed again for each call, so a
/// routine running it can be reused once it has finished.
/// </summary>
internal sealed class DelayedCall : IEnumerator
{
    private WaitSeconds? _wait;
    private Action? _action;
    private bool _armed;

    public object? Current => _wait;

    public void Arm(WaitSeconds wait, Action action)
    {
        _wait = wait;
        _action = action;
        _armed = true;
    }

    public void Disarm()
    {
        _wait = null;
        _action = null;
        _armed = false;
    }

    public bool MoveNext()
    {
        if (_armed)
        {
            _armed = false;
            return true;
        }

        var action = _action;
        _action = null;
        _wait = null;
        action?.Invoke();
        return false;
    }

    public void Reset() => _armed = _action is not null;
}

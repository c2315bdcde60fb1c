using System.Collections;

namespace CheckpointDrive.Engine;

/// <summary>
/// A resumable routine owned by a component, stepped once a frame. It yields null to wait one
/// frame, a <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/> or <see cref="WaitUntil"/>,
/// another routine to wait for it, or an enumerator to run it as a nested routine.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    // A delayed call's routine kept in stock: it gets its owner and its body when it is first restarted.
    private Routine()
    {
        Owner = null!;
        IsDone = true;
    }

    /// <summary>The component that started the routine.</summary>
    public Component Owner { get; private set; }

    /// <summary>Whether the routine has finished or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal object? Waiting { get; set; }

    internal double WaitUntilSeconds { get; set; }

    internal long StartFrame { get; set; }

    /// <summary>The body of a routine the scheduler reuses for delayed calls; null for an ordinary routine.</summary>
    internal DelayedCall? Delay { get; init; }

    /// <summary>A finished delayed call's routine, not yet owned by anything.</summary>
    internal static Routine StockedDelayedCall()
    {
        var body = new DelayedCall();
        var routine = new Routine { Delay = body };

        // Sizes the stack now, so that the first restart does not.
        routine._stack.Push(body);
        routine._stack.Clear();
        return routine;
    }

    /// <summary>Makes a finished delayed call's routine ready to run its body again, for another owner perhaps.</summary>
    internal void Restart(Component owner, long startFrame)
    {
        Owner = owner;
        StartFrame = startFrame;
        IsDone = false;
        Waiting = null;
        _stack.Clear();
        _stack.Push(Delay!);
    }

    /// <summary>Forgets a finished delayed call's owner and body until it is restarted.</summary>
    internal void Release()
    {
        Owner = null!;
        Waiting = null;
        _stack.Clear();
        Delay?.Disarm();
    }

    /// <summary>Stops the routine; it is not stepped again.</summary>
    public void Stop() => IsDone = true;

    /// <summary>Runs the routine up to its next wait; returns false once it has finished.</summary>
    internal bool Advance()
    {
        while (!IsDone && _stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }

            Waiting = top.Current;
            return !IsDone;
        }

        IsDone = true;
        return false;
    }
}

using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Engine.UI;

/// <summary>
/// The modal layers up over the game. The topmost one (highest order, the latest of equals) takes the
/// presses: which layer that is, is settled when a frame begins and changes within it only when a layer
/// above is pushed. A layer popped in a frame keeps the presses of that frame, so the key that closed it
/// reaches nothing below it.
/// </summary>
public sealed class ModalStack
{
    private readonly List<ModalLayer> _layers = [];
    private readonly DeviceLog _log;
    private ModalLayer? _inputOwner;

    internal ModalStack(InputState input, DeviceLog log)
    {
        Input = input;
        _log = log;
    }

    /// <summary>How many layers are up.</summary>
    public int Count => _layers.Count;

    /// <summary>The layer drawn on top, or null.</summary>
    public ModalLayer? Top
    {
        get
        {
            ModalLayer? top = null;
            for (var i = 0; i < _layers.Count; i++)
            {
                if (top is null || _layers[i].Order >= top.Order)
                {
                    top = _layers[i];
                }
            }

            return top;
        }
    }

    /// <summary>The layer that takes this frame's presses, or null when they go to the game.</summary>
    public ModalLayer? InputOwner => _inputOwner;

    internal InputState Input { get; }

    /// <summary>Puts a layer up; it takes the presses at once when it is drawn on top. Pushing it again moves it up among equals.</summary>
    public void Push(ModalLayer layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        if (layer.Stack is not null && layer.Stack != this)
        {
            throw new InvalidOperationException($"Modal layer {layer.Name} is up in another game");
        }

        if (!_layers.Remove(layer))
        {
            _log.Info($"Modal layer up: {layer.Name}");
        }

        _layers.Add(layer);
        layer.Stack = this;
        if (_inputOwner is null || layer.Order >= _inputOwner.Order)
        {
            TakeInput(layer);
        }
    }

    /// <summary>Takes a layer down; the layer under it gets the presses from the next frame on.</summary>
    public void Pop(ModalLayer layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        if (_layers.Remove(layer))
        {
            layer.Stack = null;
            _log.Info($"Modal layer down: {layer.Name}");
        }
    }

    /// <summary>Whether the object is one of the input owner's own (under its root), or there is no owner.</summary>
    internal bool Answers(SceneObject obj)
    {
        if (_inputOwner is null)
        {
            return true;
        }

        var root = _inputOwner.Root;
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>At the start of a frame: the top layer takes this frame's presses.</summary>
    internal void BeginFrame()
    {
        _inputOwner = null;
        Input.Gated = false;
        if (Top is { } top)
        {
            TakeInput(top);
        }
    }

    private void TakeInput(ModalLayer layer)
    {
        _inputOwner = layer;
        Input.Gated = true;
    }
}

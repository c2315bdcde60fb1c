using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Engine.UI;

/// <summary>
/// Something drawn over the game that takes every press while it is up: a full-screen ad, a loading
/// overlay, a dialog. Pushed on and popped off the UI's <see cref="ModalStack"/>; while it is the
/// topmost layer only its own widgets (under <see cref="Root"/>) answer the pointer, and the keys, the
/// pointer buttons and the pads read as untouched for everyone else. A layer drawn in the GUI pass has
/// no root and reads its presses through <see cref="Pressed(Key)"/> and its peers.
/// </summary>
public sealed class ModalLayer
{
    /// <summary>The order of layers drawn in the GUI pass, which comes after every canvas.</summary>
    public const int AboveAllCanvases = int.MaxValue;

    /// <summary>Creates a layer; it takes nothing until it is pushed.</summary>
    /// <param name="name">How the log and refused clicks name it.</param>
    /// <param name="root">The object whose widgets still answer the pointer, or null for none.</param>
    /// <param name="order">Where it is drawn: a higher order is above (a canvas's sort order).</param>
    public ModalLayer(string name, SceneObject? root, int order)
    {
        Name = name;
        Root = root;
        Order = order;
    }

    /// <summary>How the log and refused clicks name the layer.</summary>
    public string Name { get; }

    /// <summary>The object whose widgets answer the pointer while the layer is on top, or null.</summary>
    public SceneObject? Root { get; }

    /// <summary>Where the layer is drawn among the others: the highest order is the one on top.</summary>
    public int Order { get; internal set; }

    internal ModalStack? Stack { get; set; }

    /// <summary>Whether the layer is on the stack.</summary>
    public bool IsUp => Stack is not null;

    /// <summary>Whether the layer takes this frame's presses.</summary>
    public bool HasInput => Stack?.InputOwner == this;

    /// <summary>Whether the key went down this frame, read as the layer (false unless it has the input).</summary>
    public bool Pressed(Key key) => HasInput && Stack!.Input.RawPressed(key);

    /// <summary>Whether the pointer button went down this frame, read as the layer.</summary>
    public bool Pressed(PointerButton button) => HasInput && Stack!.Input.RawPressed(button);

    /// <summary>Whether the button of any connected pad went down this frame, read as the layer.</summary>
    public bool Pressed(PadButton button)
    {
        if (!HasInput)
        {
            return false;
        }

        var pads = Stack!.Input.Gamepads;
        for (var i = 0; i < pads.Count; i++)
        {
            if (pads[i].RawPressed(button))
            {
                return true;
            }
        }

        return false;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}

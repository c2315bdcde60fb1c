namespace CheckpointDrive.Sandbox;

/// <summary>A minimal panel, button or text for the sandbox scene, seen by scripts through <see cref="IScriptWidget"/>.</summary>
internal sealed class SandboxWidget : Component, IScriptWidget
{
    /// <summary>What the widget is.</summary>
    public SandboxWidgetKind Kind { get; set; }

    /// <inheritdoc />
    public string? Text { get; set; }

    /// <inheritdoc />
    public bool Interactable { get; set; } = true;

    /// <summary>Raised when the button is clicked.</summary>
    public GameEvent Clicked { get; } = new();

    /// <inheritdoc />
    public bool IsPanel => Kind == SandboxWidgetKind.Panel;

    /// <inheritdoc />
    public bool IsButton => Kind == SandboxWidgetKind.Button;

    /// <inheritdoc />
    public void Click()
    {
        if (IsButton && Interactable && IsActiveAndEnabled)
        {
            Clicked.Invoke();
        }
    }

    /// <summary>Adds a widget of a kind on a new child object.</summary>
    public static SandboxWidget Create(SceneObject parent, string name, SandboxWidgetKind kind, string? text = null)
    {
        var widget = parent.CreateChild(name).AddComponent<SandboxWidget>();
        widget.Kind = kind;
        widget.Text = text;
        return widget;
    }
}

using System.Numerics;

namespace CheckpointDrive.Engine.UI;

/// <summary>
/// The retained user interface: the enabled canvases and their widgets, laid out from the screen
/// size, hit by the pointer and recorded as draw commands for the host.
/// </summary>
public sealed partial class UiSystem
{
    private readonly GameInstance _game;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _sorted = [];
    private readonly List<UiNode> _nodes = new(256);
    private readonly TextWidthCache _widths = new();
    private readonly UiDrawList _drawList = new();
    private readonly UiDrawContext _drawContext;
    private readonly HashSet<int> _failedWidgets = [];

    internal UiSystem(GameInstance game)
    {
        _game = game;
        _drawContext = new UiDrawContext(_drawList, _widths);
        Modals = new ModalStack(game.Input, game.Log);
    }

    /// <summary>The modal layers up over the game; the topmost takes every press.</summary>
    public ModalStack Modals { get; }

    /// <summary>The look of widgets that are not styled one by one.</summary>
    public UiTheme Theme { get; set; } = UiTheme.Standard;

    /// <summary>Measures text as the host draws it; a deterministic approximation until the host sets one.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => _widths.Measurer;
        set => _widths.Measurer = value ?? new ApproximateTextMeasurer();
    }

    /// <summary>Whether the pointer was over a visible widget that catches it, at the last input pass.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>
    /// Whether, at the last input pass, the pointer was over a widget that takes presses (an interactable
    /// button, toggle, slider or scroll view), so that a press starting there belongs to the UI.
    /// </summary>
    public bool IsPointerOverClickable { get; private set; }

    /// <summary>The enabled canvases in drawing order (lowest sort order first).</summary>
    public IReadOnlyList<Canvas> Canvases => _sorted;

    internal TextWidthCache Widths => _widths;

    /// <summary>Turns a point in reference pixels into screen pixels, with the scale of the topmost canvas.</summary>
    public Vector2 ReferenceToScreen(Vector2 reference) => reference * TopScale();

    /// <summary>Turns a point in screen pixels into reference pixels, with the scale of the topmost canvas.</summary>
    public Vector2 ScreenToReference(Vector2 screen) => screen / TopScale();

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
            InvalidateLayout();
        }
    }

    internal void Unregister(Canvas canvas)
    {
        if (_canvases.Remove(canvas))
        {
            InvalidateLayout();
        }
    }

    private float TopScale()
    {
        SortCanvases();
        var input = _game.Input;
        if (_sorted.Count > 0)
        {
            return _sorted[^1].ScaleFor(input.ScreenWidth, input.ScreenHeight);
        }

        return Math.Min(input.ScreenWidth / 1280f, input.ScreenHeight / 720f);
    }

    private void SortCanvases()
    {
        _sorted.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsDestroyed || HasCanvasAbove(canvas.Object))
            {
                continue;
            }

            // Insertion keeps equal sort orders in the order they were enabled.
            var at = _sorted.Count;
            while (at > 0 && _sorted[at - 1].SortOrder > canvas.SortOrder)
            {
                at--;
            }

            _sorted.Insert(at, canvas);
        }
    }

    private static bool HasCanvasAbove(SceneObject obj)
    {
        for (var p = obj.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<Canvas>() is { IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }
}

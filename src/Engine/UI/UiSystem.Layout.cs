using System.Numerics;

namespace CheckpointDrive.Engine.UI;

public sealed partial class UiSystem
{
    private int _layoutVersion;
    private int _laidOutVersion = -1;
    private int _laidOutWidth;
    private int _laidOutHeight;
    private float _laidOutUiScale;

    /// <summary>How many times the UI has been laid out afresh; a kept layout adds none, so a frame that moved nothing adds none.</summary>
    public int Layouts { get; private set; }

    /// <summary>
    /// Lays every canvas out from the current screen size: rectangles, clipping, opacity. Input and
    /// drawing do this themselves; call it after changing widgets when reading rectangles at once.
    /// The layout is kept while nothing it depends on has changed since it was made, so that the input
    /// pass and the drawing of a frame that changed nothing on screen cost no layout at all.
    /// </summary>
    public void RefreshLayout()
    {
        if (LayoutIsCurrent())
        {
            CheckKeptLayout();
            return;
        }

        Layouts++;
        LayOut();
    }

    /// <summary>
    /// Marks the layout out of date: a widget's placement, an object's activity, the hierarchy or the
    /// components changed. Cheap and often called; the next <see cref="RefreshLayout"/> does the work.
    /// </summary>
    internal void InvalidateLayout() => _layoutVersion++;

    private bool LayoutIsCurrent()
    {
        var input = _game.Input;
        return _laidOutVersion == _layoutVersion && _laidOutWidth == input.ScreenWidth && _laidOutHeight == input.ScreenHeight
            && _laidOutUiScale == _game.Display.UiScale;
    }

    private void LayOut()
    {
        // What the layout itself changes (a scroll view sizing its content) makes the next call lay out
        // once more, as it always did, until nothing moves.
        var version = _layoutVersion;
        SortCanvases();
        _nodes.Clear();
        var input = _game.Input;
        _laidOutWidth = input.ScreenWidth;
        _laidOutHeight = input.ScreenHeight;
        _laidOutUiScale = _game.Display.UiScale;
        for (var i = 0; i < _sorted.Count; i++)
        {
            var canvas = _sorted[i];
            var scale = canvas.ScaleFor(input.ScreenWidth, input.ScreenHeight);
            var root = new PixelRect(0, 0, input.ScreenWidth / scale, input.ScreenHeight / scale);
            var world = new UiAffine(scale, scale, 0, 0);
            Visit(canvas.Object, root, world, PixelRect.Unbounded, 1f, scale, isRoot: true);
        }

        _laidOutVersion = version;
    }

    private void Visit(SceneObject obj, PixelRect parent, UiAffine world, PixelRect clip, float alpha, float canvasScale, bool isRoot)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        var rect = isRoot ? null : obj.GetComponent<UiRect>();
        var local = parent;
        var childArea = parent;
        if (rect is not null)
        {
            (local, childArea) = Fit(rect, rect.ComputeLocalRect(parent), parent, ref world);
            rect.SetLocalRect(local);
            alpha *= Math.Clamp(rect.Alpha, 0f, 1f);
            var s = obj.Transform.LocalScale;
            if (s.X != 1f || s.Y != 1f)
            {
                var pivot = new Vector2(local.X + (local.Width * rect.Pivot.X), local.Y + (local.Height * rect.Pivot.Y));
                world = world.ThenScaleAround(pivot, s.X, s.Y);
            }
        }

        var screen = world.Apply(local);
        var placement = new UiPlacement(screen.Scale(1f / canvasScale), screen, clip, world.ScaleY, alpha);
        if (rect is not null)
        {
            rect.Placement = placement;
        }

        var childClip = clip;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiWidget widget)
            {
                continue;
            }

            widget.Placement = placement;
            if (widget is ScrollView scroll && scroll.IsActiveAndEnabled)
            {
                if (scroll.Content is not null)
                {
                    scroll.ArrangeContent(local);
                }

                childClip = clip.Intersect(screen);
            }
        }

        _nodes.Add(new UiNode(obj, placement));
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].Object, childArea, world, childClip, alpha, canvasScale, isRoot: false);
        }
    }

    private int IndexOfNode(SceneObject obj)
    {
        for (var i = 0; i < _nodes.Count; i++)
        {
            if (_nodes[i].Object == obj)
            {
                return i;
            }
        }

        return -1;
    }
}

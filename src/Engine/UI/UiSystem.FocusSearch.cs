using System.Numerics;

namespace CheckpointDrive.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>How much a sideways offset counts against a candidate, against the distance along the step.</summary>
    private const float SidewaysWeight = 2f;

    /// <summary>How far sideways a candidate may lie for each pixel along the step.</summary>
    private const float ConeWidth = 2f;

    private void MoveFocus(Vector2 step)
    {
        CollectFocusables();
        var from = _focused!.ScreenRect.Center;
        UiWidget? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in _focusables)
        {
            var delta = candidate.ScreenRect.Center - from;
            var along = Vector2.Dot(delta, step);
            if (candidate == _focused || along <= 1f)
            {
                continue;
            }

            // Only what lies within about 60 degrees of the step counts: Right never jumps to a row far below.
            var sideways = MathF.Abs((delta.X * step.Y) - (delta.Y * step.X));
            if (sideways > ConeWidth * along)
            {
                continue;
            }

            var score = along + (SidewaysWeight * sideways);
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }

        if (best is not null)
        {
            SetFocus(best);
        }
    }

    /// <summary>The choice a screen offers first: a widget marked so, else the first in reading order.</summary>
    private UiWidget? FirstChoice()
    {
        CollectFocusables();
        UiWidget? first = null;
        foreach (var candidate in _focusables)
        {
            if (candidate.FocusFirst)
            {
                return candidate;
            }

            if (first is null || ReadsBefore(candidate.ScreenRect, first.ScreenRect))
            {
                first = candidate;
            }
        }

        return first;
    }

    private static bool ReadsBefore(PixelRect a, PixelRect b) =>
        a.Center.Y < b.Y || (a.Center.Y <= b.Bottom && a.X < b.X);

    /// <summary>The topmost uncovered button that stands for going back on the screen shown.</summary>
    private Button? BackButton()
    {
        for (var i = _nodes.Count - 1; i >= 0; i--)
        {
            if (_nodes[i].Object.GetComponent<Button>() is { AnswersBack: true, AcceptsPointer: true } button && IsUncovered(button))
            {
                return button;
            }
        }

        return null;
    }

    private void CollectFocusables()
    {
        _focusables.Clear();
        for (var i = 0; i < _nodes.Count; i++)
        {
            var components = _nodes[i].Object.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is UiWidget { Focusable: true, IsActiveAndEnabled: true } widget && IsUncovered(widget))
                {
                    _focusables.Add(widget);
                }
            }
        }
    }

    private bool CanFocus(UiWidget widget) =>
        widget.Focusable && widget.IsActiveAndEnabled && !widget.IsDestroyed && IndexOfNode(widget.Object) >= 0 && IsUncovered(widget);

    /// <summary>
    /// Whether the pointer would reach the widget at its centre (locked ones included): nothing drawn
    /// over it, a modal layer above all, catches it first. A widget in a scroll view counts when the
    /// view itself is uncovered, as scrolling brings it into sight.
    /// </summary>
    private bool IsUncovered(UiWidget widget)
    {
        var scroll = FindScrollView(widget.Object.Parent);
        var owner = scroll ?? widget;
        var at = owner.Placement.Clip.Intersect(owner.ScreenRect).Center;
        var blocker = HitTest(at, out _);
        return blocker is not null && IsWithin(blocker, owner.Object);
    }

    private static bool IsWithin(SceneObject obj, SceneObject ancestor)
    {
        for (SceneObject? o = obj; o is not null; o = o.Parent)
        {
            if (o == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static ScrollView? FindScrollView(SceneObject? obj)
    {
        for (; obj is not null; obj = obj.Parent)
        {
            if (obj.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } scroll)
            {
                return scroll;
            }
        }

        return null;
    }
}

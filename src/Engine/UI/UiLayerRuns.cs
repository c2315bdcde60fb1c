namespace CheckpointDrive.Engine.UI;

/// <summary>
/// Finds stacks of layers that a painter can fill once per pixel instead of once per layer: consecutive flat
/// shapes of one colour (alpha aside), each the one before grown evenly on every side with its corner radius
/// grown alike, as a soft shadow's layers are. Layers of one colour blend the same in any order, so the stack
/// equals its innermost shape with the layers' combined opacity plus one ring per further layer.
/// </summary>
internal static class UiLayerRuns
{
    private const float Tolerance = 0.01f;

    /// <summary>How many shapes from <paramref name="first"/> on form such a stack (1 when the first stands alone).</summary>
    public static int StackLength(UiDrawList list, int first) => StackLength(list, first, list?.Count ?? 0);

    /// <summary>How many shapes from <paramref name="first"/> on, and before <paramref name="end"/>, form such a stack.</summary>
    public static int StackLength(UiDrawList list, int first, int end)
    {
        ArgumentNullException.ThrowIfNull(list);
        var count = 1;
        while (first + count < end && Grows(list[first + count - 1], list[first + count]))
        {
            count++;
        }

        return count;
    }

    /// <summary>
    /// How far in from its edge the innermost layer of a stack is hidden by the opaque shape drawn right after it
    /// (the body a shadow sits under, moved by the shadow's offset), or 0 when nothing hides it. One pixel is kept
    /// in hand so that the body's polygon edge never uncovers a pixel.
    /// </summary>
    public static float HiddenInset(UiDrawList list, int first, int count)
    {
        ArgumentNullException.ThrowIfNull(list);
        var next = first + count;
        if (next >= list.Count || list[next] is not { Kind: UiDrawKind.Shape } body || body.Color.A != 255 || body.Color2.A != 255)
        {
            return 0;
        }

        var inner = list[first];
        var dx = inner.Rect.X - body.Rect.X;
        var dy = inner.Rect.Y - body.Rect.Y;
        var sameSize = Near(inner.Rect.Width, body.Rect.Width) && Near(inner.Rect.Height, body.Rect.Height);
        if (!sameSize || !Near(Radius(inner), Radius(body)))
        {
            return 0;
        }

        var shift = MathF.Sqrt((dx * dx) + (dy * dy)) + 1;
        return shift * 2 < Math.Min(inner.Rect.Width, inner.Rect.Height) ? shift : 0;
    }

    /// <summary>The opacity of layers of one colour laid over each other, 0..255.</summary>
    public static byte CombinedAlpha(UiDrawList list, int first, int count)
    {
        ArgumentNullException.ThrowIfNull(list);
        var through = 1f;
        for (var i = first; i < first + count; i++)
        {
            through *= 1f - (list[i].Color.A / 255f);
        }

        return (byte)MathF.Round((1f - through) * 255f);
    }

    /// <summary>The corner radius a shape is painted with: no more than half its shorter side.</summary>
    public static float Radius(in UiDrawCommand shape) =>
        Math.Clamp(shape.Radius, 0, Math.Min(shape.Rect.Width, shape.Rect.Height) / 2);

    private static bool Grows(in UiDrawCommand inner, in UiDrawCommand outer)
    {
        if (inner.Kind != UiDrawKind.Shape || outer.Kind != UiDrawKind.Shape || inner.Color != inner.Color2 || outer.Color != outer.Color2)
        {
            return false;
        }

        if (inner.Color with { A = 0 } != outer.Color with { A = 0 })
        {
            return false;
        }

        var grow = inner.Rect.X - outer.Rect.X;
        return grow >= 0
            && Near(outer.Rect.Y, inner.Rect.Y - grow)
            && Near(outer.Rect.Right, inner.Rect.Right + grow)
            && Near(outer.Rect.Bottom, inner.Rect.Bottom + grow)
            && Near(Radius(outer), Radius(inner) + grow);
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= Tolerance;
}

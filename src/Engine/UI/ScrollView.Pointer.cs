/*
 * Moves the content by drag, wheel and glide, and draws the backdrop and vertical scroll bar.
 * Dragging builds up a velocity that OnUpdate spends after release. The offset changes here only
 * through ContentOffset, whose clamp holds it within 0..MaxOffset. A press, a wheel step or
 * disabling the view zeroes the velocity, which ends a running glide.
 */
using System.Numerics;

namespace CheckpointDrive.Engine.UI;

public sealed partial class ScrollView
{
    internal override bool IsPointerTarget => true;

    internal override bool AcceptsPointer => IsActiveAndEnabled;

    internal override bool DragsContent => true;

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        if (IsDragging || !Inertia || _velocity == Vector2.Zero)
        {
            return;
        }

        var dt = Game.Time.RealDeltaTime;
        var before = _offset;
        ContentOffset = _offset + (_velocity * dt);
        // The power ties the slowdown to time, not frame count: at 0.05, half a second leaves
        // about 22% of the speed.
        _velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
        // Stops below 5 reference pixels per second (25 is that squared), or when the clamp at an
        // edge kept the offset from moving.
        if (_velocity.LengthSquared() < 25f || _offset == before)
        {
            _velocity = Vector2.Zero;
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        IsDragging = false;
        _velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    protected internal override void OnDraw(UiDrawContext context)
    {
        var p = context.Placement;
        if (DrawBackground)
        {
            context.List.Shape(p.Screen, context.Theme.WellColor.Fade(p.Alpha * 0.6f), 12 * p.Scale);
        }

        if (Vertical && MaxOffset.Y > 0)
        {
            var viewHeight = p.Screen.Height / p.Scale;
            var share = viewHeight / (viewHeight + MaxOffset.Y);
            var barHeight = Math.Max(24 * p.Scale, p.Screen.Height * share);
            // The bar travels only the height it leaves free, so at full scroll it ends at the
            // view's bottom.
            var y = p.Screen.Y + ((p.Screen.Height - barHeight) * NormalizedPosition.Y);
            var bar = new PixelRect(p.Screen.Right - (8 * p.Scale), y, 4 * p.Scale, barHeight).Inflate(-p.Scale);
            context.List.Shape(bar, UiColor.White.WithAlpha(0.35f * p.Alpha), bar.Width / 2);
        }
    }

    internal override void HandlePointerDown(in UiPointer pointer)
    {
        IsDragging = true;
        _velocity = Vector2.Zero;
    }

    internal override void HandlePointerDrag(in UiPointer pointer)
    {
        if (!IsDragging)
        {
            return;
        }

        var scale = Placement.Scale > 0 ? Placement.Scale : 1f;
        var move = new Vector2(Horizontal ? pointer.Delta.X : 0, Vertical ? pointer.Delta.Y : 0) / scale;
        // Subtracted so that the content follows the pointer: 10 screen pixels upwards at scale 2
        // add 5 to the offset.
        ContentOffset = _offset - move;
        var dt = Game.Time.RealDeltaTime;
        if (dt > 0)
        {
            // Mixes 60% of this frame's speed into the old one, which evens out jerky input.
            _velocity = Vector2.Lerp(_velocity, -move / dt, 0.6f);
        }
    }

    internal override void HandlePointerUp(in UiPointer pointer, bool inside) => IsDragging = false;

    internal override void Scroll(float wheel)
    {
        _velocity = Vector2.Zero;
        var step = wheel * ScrollSensitivity;
        ContentOffset = Vertical ? _offset - new Vector2(0, step) : _offset - new Vector2(step, 0);
    }
}

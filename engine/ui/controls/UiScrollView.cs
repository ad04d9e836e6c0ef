namespace Lanterns.Engine;

/// <summary>Lets a finger drag and fling, and the mouse wheel roll, content that is larger than its viewport.</summary>
public sealed class UiScrollView : Component, IPointerDrag
{
    private const float SpeedKeptPerSecond = 0.135f;
    private const float RestSpeed = 1;
    private const float OverdragResistance = 0.6f;
    private const float SpeedSmoothing = 0.5f;
    private const float UnitsPerNotch = 60;

    private Vector2 velocity;
    private Vector2 grabOffset;
    private Vector2 lastPosition;
    private int? draggingFinger;

    /// <summary>A child of the viewport.</summary>
    public UiRect? Content { get; set; }

    /// <summary>The window on the content: the scroll view's own rectangle unless set.</summary>
    public UiRect? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>About the seconds that content pulled past its end takes to spring back; at 0 it cannot be pulled past.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public UiScrollbar? HorizontalBar { get; set => field = Attach(value, Axis.Horizontal); }

    public UiScrollbar? VerticalBar { get; set => field = Attach(value, Axis.Vertical); }

    /// <summary>Whether a bar is hidden while there is nothing to scroll.</summary>
    public bool AutoHideBars { get; set; }

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float HorizontalPosition { get => PositionOn(Axis.Horizontal); set => ScrollTo(Axis.Horizontal, value); }

    /// <summary>0 shows the content's bottom, 1 its top.</summary>
    public float VerticalPosition { get => PositionOn(Axis.Vertical); set => ScrollTo(Axis.Vertical, value); }

    private UiRect View => Viewport ?? Owner.Rect();

    private Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>How much of the content does not fit.</summary>
    private Vector2 Range => Vector2.Max(Content!.Size - View.Size, Vector2.Zero);

    /// <summary>How far the content is scrolled: from 0 to <see cref="Range"/>, unless pulled past an end.</summary>
    private Vector2 Offset
    {
        get
        {
            // Content smaller than the view rests where its pivot says.
            var slack = Vector2.Max(View.Size - Content!.Size, Vector2.Zero) * Content.Pivot;
            var contentMin = Content.LocalRect.Min + Content.Owner.Position.XY;
            return View.LocalRect.Min + slack - contentMin;
        }
        set => Content!.AnchoredPosition += (Offset - value) * FreeAxes;
    }

    public void OnDragBegin(PointerEvent pointer)
    {
        if (Content is not null && draggingFinger is null && View.TryScreenToLocal(pointer.StartPosition, out var local))
        {
            draggingFinger = pointer.FingerId;
            grabOffset = Offset + local;
            lastPosition = Offset;
            velocity = Vector2.Zero;
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.FingerId == draggingFinger && View.TryScreenToLocal(pointer.Position, out var local))
        {
            var wanted = grabOffset - local;
            Offset = Vector2.Lerp(wanted, WithinRange(wanted), Elasticity > 0 ? OverdragResistance : 1);
        }
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (pointer.FingerId == draggingFinger)
        {
            draggingFinger = null;
        }
    }

    protected override void OnDisable()
    {
        draggingFinger = null;
        velocity = Vector2.Zero;
    }

    protected override void OnLateUpdate()
    {
        var seconds = Time.RealDelta;
        if (Content is null || seconds <= 0)
        {
            return;
        }

        if (Input.Scroll != default && UiPointer.Pick(Input.PointerPosition)?.GetInParents<UiScrollView>() == this)
        {
            Offset = WithinRange(Offset + Input.Scroll * UnitsPerNotch);
        }

        if (draggingFinger is null)
        {
            Coast(seconds);
        }
        else
        {
            velocity = Vector2.Lerp(velocity, (Offset - lastPosition) / seconds, SpeedSmoothing);
            lastPosition = Offset;
        }

        ShowOn(HorizontalBar, Axis.Horizontal);
        ShowOn(VerticalBar, Axis.Vertical);
    }

    private void Coast(float seconds)
    {
        var moved = Offset + velocity * seconds;
        var allowed = WithinRange(moved);
        var overshootKept = Elasticity > 0 ? MathF.Exp(-seconds / Elasticity) : 0;
        for (int axis = 0; axis < 2; axis++)
        {
            var kept = moved[axis] == allowed[axis] ? MathF.Pow(SpeedKeptPerSecond, seconds) : overshootKept * overshootKept;
            velocity[axis] = Math.Abs(velocity[axis]) < RestSpeed ? 0 : velocity[axis] * kept;
        }

        Offset = Vector2.Lerp(allowed, moved, overshootKept);
    }

    private Vector2 WithinRange(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);

    private float PositionOn(Axis axis) =>
        Content is not null && Range[(int)axis] > 0 ? Math.Clamp((Offset / Range)[(int)axis], 0, 1) : 0;

    private void ScrollTo(Axis axis, float position)
    {
        if (Content is not null)
        {
            Offset = Offset.WithElement((int)axis, Range[(int)axis] * position);
            velocity = Vector2.Zero;
        }
    }

    private UiScrollbar? Attach(UiScrollbar? bar, Axis axis)
    {
        bar?.Axis = axis;
        bar?.Changed += position =>
        {
            // Only the finger on the bar scrolls; otherwise the bar is following the view.
            if (bar.IsPressed)
            {
                ScrollTo(axis, position);
            }
        };
        return bar;
    }

    private void ShowOn(UiScrollbar? bar, Axis axis)
    {
        if (bar is not null)
        {
            bar.VisibleFraction = View.Size[(int)axis] / Math.Max(Content!.Size[(int)axis], 1);
            bar.Value = PositionOn(axis);
            bar.Owner.Active = !AutoHideBars || Range[(int)axis] > 0;
        }
    }
}

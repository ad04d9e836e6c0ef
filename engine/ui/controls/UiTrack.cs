namespace Lanterns.Engine;

/// <summary>The base of controls whose handle is dragged along a line, from the left or from the bottom.</summary>
public abstract class UiTrack : UiControl, IPointerDrag
{
    public event Action<float>? Changed;

    public Axis Axis { get; set; }

    /// <summary>Moved by its anchors within its parent, which is the track.</summary>
    public UiRect? Handle { get; set; }

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(value, Min, Max);
            if (field != value)
            {
                field = value;
                Changed?.Invoke(value);
            }
        }
    }

    /// <summary>How far the value is from <see cref="Min"/> to <see cref="Max"/>, 0 to 1.</summary>
    public float Fraction => Max > Min ? Math.Clamp((Value - Min) / (Max - Min), 0, 1) : 0;

    /// <summary>The part of the track that the handle covers.</summary>
    protected virtual float HandleSpan => 0;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDragBegin(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = (Handle?.Owner.Parent ?? Owner).Rect();
        if (IsInteractable && HandleSpan < 1 && track.TryScreenToLocal(pointer.Position, out var local))
        {
            var along = ((local - track.LocalRect.Min) / track.Size)[(int)Axis];
            Value = float.Lerp(Min, Max, (along - HandleSpan / 2) / (1 - HandleSpan));
        }
    }

    public void OnDragEnd(PointerEvent pointer)
    {
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        var start = Fraction * (1 - HandleSpan);
        Span(Handle, start, start + HandleSpan);
    }

    /// <summary>Anchors a part between two fractions of the track's length, across its whole width.</summary>
    protected void Span(UiRect? part, float from, float to)
    {
        part?.AnchorMin = Vector2.Zero.WithElement((int)Axis, from);
        part?.AnchorMax = Vector2.One.WithElement((int)Axis, to);
    }
}

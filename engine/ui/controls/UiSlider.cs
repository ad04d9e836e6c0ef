namespace Lanterns.Engine;

/// <summary>Picks a number from a range.</summary>
public sealed class UiSlider : UiTrack
{
    /// <summary>Stretched from the start of its parent to the value.</summary>
    public UiRect? FillRect { get; set; }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Span(FillRect, 0, Fraction);
    }
}

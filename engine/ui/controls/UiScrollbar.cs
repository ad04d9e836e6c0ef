namespace Lanterns.Engine;

/// <summary>Shows and sets the position of a scroll view.</summary>
public sealed class UiScrollbar : UiTrack
{
    private const float SmallestHandle = 0.05f;

    /// <summary>The part of the content that is in view, 0 to 1.</summary>
    public float VisibleFraction { get; set; } = 0.2f;

    protected override float HandleSpan => Math.Clamp(VisibleFraction, SmallestHandle, 1);
}

namespace Lanterns.Engine;

/// <summary>Confines the descendants' pictures and taps to this element's rectangle.</summary>
public sealed class UiMask : Component
{
    /// <summary>Whether the element's own graphic is drawn.</summary>
    public bool ShowGraphic { get; set; } = true;
}

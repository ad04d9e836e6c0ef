namespace Lanterns.Engine;

/// <summary>Something drawn over all cameras, in screen pixels from the bottom left.</summary>
public abstract class ScreenOverlay : Component
{
    internal static readonly Roster<ScreenOverlay> Showing = new();

    /// <summary>Higher is drawn later.</summary>
    public int SortingOrder { get; set; }

    internal override bool WakesEarly => true;

    protected internal abstract void Draw(Painter painter);

    protected override void OnEnable() => Showing.Add(this);

    protected override void OnDisable() => Showing.Remove(this);
}

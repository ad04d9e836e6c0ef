namespace Lanterns.Engine;

/// <summary>
/// Something that cameras draw. Solid meshes come first. All else follows by sorting layer, then sorting order,
/// then from far to near, and last in the order in which the renderers were made.
/// </summary>
public abstract class Renderer : Component
{
    internal static readonly Roster<Renderer> Showing = new();

    private static int made;

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    internal int Serial { get; } = made++;

    /// <summary>The last frame in which it lay in an overlay canvas, which then draws it in place of the cameras.</summary>
    internal int OverlaidInFrame { get; set; } = -1;

    internal override bool WakesEarly => true;

    protected internal virtual bool IsOpaque => false;

    /// <summary>The point whose distance from the camera decides among equals.</summary>
    protected internal virtual Vector3 SortingPoint => Owner.WorldPosition;

    protected internal virtual bool IsInView(Painter painter) => true;

    protected internal abstract void Draw(Painter painter);

    protected override void OnEnable() => Showing.Add(this);

    protected override void OnDisable() => Showing.Remove(this);
}

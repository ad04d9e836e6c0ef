namespace Lanterns.Engine;

/// <summary>
/// Makes its object a rectangle of the interface. The anchors are fractions of the parent's rectangle; the pivot, which
/// is the object's position, keeps its distance from them. Moving the object by its transform moves the rectangle.
/// </summary>
public sealed class UiRect : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchoredPosition;

    // What the last layout found. A position that differs from placedAt was set by someone else, and is kept.
    private Rect localRect;
    private Vector2 anchorPoint;
    private Vector2 placedAt;
    private SceneObject? placedUnder;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>How much larger the rectangle is than the span between its anchors: its size, when they coincide.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); } = new(100);

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Refresh();
            return anchoredPosition;
        }
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>From the lower anchor to the bottom left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the top right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size => LocalRect.Size;

    /// <summary>The rectangle in its object's own space, where the pivot is the origin.</summary>
    public Rect LocalRect
    {
        get
        {
            Refresh();
            return localRect;
        }
    }

    /// <summary>The box round the rectangle, in screen pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            Refresh();
            return ScreenBoxOn(Owner.GetInParents<Canvas>());
        }
    }

    /// <summary>The rectangle as last laid out, for the passes that have just done so.</summary>
    internal Rect PlacedRect => localRect;

    /// <summary>A rectangle of a fixed size whose centre is (x, y) from the parent's centre.</summary>
    public static UiRect At(float x, float y, float width, float height) => At(Anchor.MiddleCenter, x, y, width, height);

    /// <summary>A rectangle of a fixed size whose centre is (x, y) from a corner or edge of the parent.</summary>
    public static UiRect At(Anchor anchor, float x, float y, float width, float height) =>
        new() { AnchorMin = anchor.Point(), AnchorMax = anchor.Point(), AnchoredPosition = new(x, y), SizeDelta = new(width, height) };

    /// <summary>A rectangle that fills its parent, less a margin on every side.</summary>
    public static UiRect Stretch(float inset = 0) => Between(Vector2.Zero, Vector2.One, inset);

    /// <summary>A rectangle that spans the given fractions of its parent, less a margin on every side.</summary>
    public static UiRect Between(Vector2 min, Vector2 max, float inset = 0) =>
        new() { AnchorMin = min, AnchorMax = max, SizeDelta = new(-2 * inset) };

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>Finds where a screen point meets the rectangle's plane; fails when the element is flattened to nothing.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        Refresh();
        return TryScreenToLocal(Owner.GetInParents<Canvas>(), screenPoint, out local);
    }

    internal bool Contains(Canvas canvas, Vector2 screenPoint) =>
        TryScreenToLocal(canvas, screenPoint, out var local) && localRect.Contains(local);

    internal Rect ScreenBoxOn(Canvas? canvas)
    {
        var min = new Vector2(float.MaxValue);
        var max = -min;
        for (int corner = 0; corner < 4; corner++)
        {
            var point = ToScreen(canvas, localRect.Min + localRect.Size * new Vector2(corner & 1, corner >> 1));
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return Rect.Between(min, max);
    }

    /// <summary>Lays the rectangle out within its parent's.</summary>
    internal void Place(Rect parent)
    {
        var span = parent.Size * (AnchorMax - AnchorMin);
        var newAnchorPoint = parent.Min + parent.Size * AnchorMin + span * Pivot;
        var position = Owner.Position.XY;
        if (position != placedAt)
        {
            anchoredPosition = position - (placedUnder == Owner.Parent ? anchorPoint : newAnchorPoint);
        }

        anchorPoint = newAnchorPoint;
        placedUnder = Owner.Parent;
        placedAt = anchorPoint + anchoredPosition;
        if (position != placedAt)
        {
            Owner.Position = new Vector3(placedAt, Owner.Position.Z);
        }

        var size = span + SizeDelta;
        localRect = new Rect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
    }

    /// <summary>Takes the size of the screen: for the root of a canvas, which the canvas itself positions.</summary>
    internal void Cover(Vector2 size) => localRect = Rect.Around(Vector2.Zero, size);

    protected override void OnCreate() => Refresh();

    private bool TryScreenToLocal(Canvas? canvas, Vector2 screenPoint, out Vector2 local)
    {
        // Solved in the plane, since flat objects have a z scale of 0 and their matrix no inverse.
        var origin = ToScreen(canvas, Vector2.Zero);
        var unit = Vector2.Max(Vector2.Abs(localRect.Size), Vector2.One);
        var right = (ToScreen(canvas, new Vector2(unit.X, 0)) - origin) / unit.X;
        var up = (ToScreen(canvas, new Vector2(0, unit.Y)) - origin) / unit.Y;
        var invertible = Matrix3x2.Invert(new Matrix3x2(right.X, right.Y, up.X, up.Y, origin.X, origin.Y), out var inverse);
        local = invertible ? Vector2.Transform(screenPoint, inverse) : default;
        return invertible;
    }

    private Vector2 ToScreen(Canvas? canvas, Vector2 local)
    {
        var world = Owner.ToWorldPoint(local.WithZ());
        return canvas?.WorldToScreen(world) ?? world.XY;
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        Refresh();
        if (setting != value)
        {
            setting = value;
            Refresh();
        }
    }

    private void Refresh()
    {
        // A recipe sets the properties before the component has an object.
        if (Owner is null || Owner.Get<Canvas>()?.FitToScreen(this) == true)
        {
            return;
        }

        Place(Owner.Parent?.Get<UiRect>()?.LocalRect ?? default);
    }
}

/// <summary>Short ways to an object's interface parts.</summary>
public static class UiRectExtensions
{
    /// <summary>The object's rectangle; one is added if it has none.</summary>
    public static UiRect Rect(this SceneObject element) => element.GetOrAdd<UiRect>();
}

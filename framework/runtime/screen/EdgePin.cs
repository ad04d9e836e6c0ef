namespace Kelto;

/// <summary>Puts its object at a distance from an edge or the middle of the screen, once.</summary>
public abstract class EdgePin : Component
{
    /// <summary>Place it on creation; otherwise at its start, when the camera has been set up.</summary>
    public bool awakeApply = true;

    public float xOffset, yOffset;

    /// <summary>What an offset along one axis counts from.</summary>
    private protected enum Origin
    {
        None,
        Low,
        Middle,
        High,

        /// <summary>The middle, with the offset in halves of the view.</summary>
        MiddleRelative,
    }

    public abstract void SetAlignment();

    /// <summary>Vertical alignments are numbered from the top, which is the axis's high end.</summary>
    private protected static Origin FromTop(Origin numbered) => numbered switch
    {
        Origin.Low => Origin.High,
        Origin.High => Origin.Low,
        _ => numbered,
    };

    private protected static Vector3 Place(Rect view, Origin h, Origin v, Vector3 position, float xOffset, float yOffset)
    {
        var (x, y) = (Ruler(h, view.Left, view.Right), Ruler(v, view.Bottom, view.Top));
        return new(h == Origin.None ? position.X : x.Zero + x.Unit * xOffset, v == Origin.None ? position.Y : y.Zero + y.Unit * yOffset, position.Z);
    }

    private protected static Vector2 OffsetOf(Rect view, Origin h, Origin v, Vector3 position)
    {
        var (x, y) = (Ruler(h, view.Left, view.Right), Ruler(v, view.Bottom, view.Top));
        return new(x.Unit == 0 ? 0 : (position.X - x.Zero) / x.Unit, y.Unit == 0 ? 0 : (position.Y - y.Zero) / y.Unit);
    }

    protected override void OnCreate()
    {
        if (awakeApply)
        {
            SetAlignment();
        }
    }

    protected override void OnStart()
    {
        if (!awakeApply)
        {
            SetAlignment();
        }
    }

    private static (float Zero, float Unit) Ruler(Origin origin, float low, float high) => origin switch
    {
        Origin.Low => (low, 1),
        Origin.High => (high, 1),
        Origin.Middle => ((low + high) / 2, 1),
        Origin.MiddleRelative => ((low + high) / 2, MathF.Abs(high - low) / 2),
        _ => (0, 0),
    };
}

namespace Lanterns.Engine;

/// <summary>
/// The root of a piece of interface. It lays out and draws the elements below it, parents first, and offers them to the pointer.
/// A canvas below another is independent of it. An overlay also draws the sprites, skeletons and particles among its elements.
/// </summary>
public sealed class Canvas : Renderer
{
    private static readonly List<Canvas> Running = [];

    public CanvasMode Mode { get; set; }

    /// <summary>The camera that a camera canvas covers. A world canvas is tapped through it, or else through the main one.</summary>
    public Camera? Camera { get; set; }

    /// <summary>How far in front of its camera a camera canvas lies.</summary>
    public float PlaneDistance { get; set; } = 5;

    public Vector2 ReferenceSize { get; set; } = new(1280, 720);

    public CanvasFit Fit { get; set; }

    /// <summary>For <see cref="CanvasFit.Blend"/>: 0 keeps the width, 1 the height.</summary>
    public float Blend { get; set; } = 0.5f;

    /// <summary>The screen pixels in one unit of a canvas that covers the screen.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = Area.Size / ReferenceSize;
            return Fit switch
            {
                CanvasFit.Expand => MathF.Min(ratio.X, ratio.Y),
                CanvasFit.Shrink => MathF.Max(ratio.X, ratio.Y),
                CanvasFit.Blend => MathF.Pow(ratio.X, 1 - Blend) * MathF.Pow(ratio.Y, Blend),
                _ => 1,
            };
        }
    }

    private bool IsOverlay => Mode != CanvasMode.World && Viewer is null;

    private Camera? Viewer => Mode switch
    {
        CanvasMode.Camera => Camera.IfAlive(),
        CanvasMode.World => Camera.IfAlive() ?? Camera.Main,
        _ => null,
    };

    private Rect Area => Viewer?.PixelRect ?? Screen.Bounds;

    private (bool, int, int, int) Depth => IsOverlay ? (true, 0, 0, SortingOrder) : (false, Viewer?.Depth ?? 0, SortingLayer, SortingOrder);

    /// <summary>The screen pixel at which a point of this canvas's world is seen.</summary>
    public Vector2 WorldToScreen(Vector3 point) => (Viewer?.WorldToScreen(point) ?? point).XY;

    /// <summary>Whether a child is drawn and tapped as part of its parent's canvas.</summary>
    internal static bool IsElement(SceneObject child) => child.Active && child.Get<Canvas>() is null;

    internal static List<Canvas> BackToFront()
    {
        // An insertion sort: the list is nearly always in order already, and equals keep their places.
        for (int i = 1; i < Running.Count; i++)
        {
            for (int j = i; j > 0 && Running[j].Depth.CompareTo(Running[j - 1].Depth) < 0; j--)
            {
                (Running[j], Running[j - 1]) = (Running[j - 1], Running[j]);
            }
        }

        return Running;
    }

    internal static void LayOutAll()
    {
        for (int i = 0; i < Running.Count; i++)
        {
            Running[i].LayOut();
        }
    }

    /// <summary>Spreads the canvas over its screen or camera; false for a world canvas, which is placed like any element.</summary>
    internal bool FitToScreen(UiRect rect)
    {
        // The camera of a recipe may not have been put on its object yet.
        if (Mode == CanvasMode.World || Viewer is { Owner: null })
        {
            return false;
        }

        float factor = ScaleFactor;
        rect.Cover(Area.Size / factor);
        if (Viewer is { } camera)
        {
            float unitsPerPixel = 2 * camera.HalfViewAt(PlaneDistance).Y / Area.Height;
            PlaceInWorld(camera.ScreenToWorld(Area.Center, PlaneDistance), camera.Owner.WorldRotation, factor * unitsPerPixel);
        }
        else
        {
            PlaceInWorld(Area.Center.WithZ(), Quaternion.Identity, factor);
        }

        return true;
    }

    protected internal override bool IsInView(Painter painter) => Mode == CanvasMode.World || painter.Camera == Viewer;

    protected internal override void Draw(Painter painter) => DrawElement(painter, Owner, 1);

    protected override void OnCreate()
    {
        Owner.Add(new Overlay(this));
        LayOut();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Running.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Running.Remove(this);
    }

    private void PlaceInWorld(Vector3 position, Quaternion rotation, float scale)
    {
        var localScale = new Vector3(scale).Unscale(Owner.Parent?.WorldScale ?? Vector3.One);
        if (Owner.WorldPosition != position || Owner.WorldRotation != rotation || Owner.Scale != localScale)
        {
            (Owner.WorldPosition, Owner.WorldRotation, Owner.Scale) = (position, rotation, localScale);
        }
    }

    private void LayOut()
    {
        Owner.Get<Overlay>()!.SortingOrder = SortingOrder;
        LayOutChildren(Owner, Owner.Rect().LocalRect, IsOverlay);
    }

    private static void LayOutChildren(SceneObject parent, Rect area, bool inOverlay)
    {
        parent.Get<UiStack>()?.Arrange(area.Size);
        for (int i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!IsElement(child))
            {
                continue;
            }

            var rect = child.Get<UiRect>();
            if (rect is not null)
            {
                child.Get<UiFitter>()?.Fit(rect);
                rect.Place(area);
            }

            if (inOverlay)
            {
                child.Get<Renderer>()?.OverlaidInFrame = Time.Frame;
            }

            LayOutChildren(child, rect?.PlacedRect ?? default, inOverlay);
        }
    }

    private void DrawElement(Painter painter, SceneObject element, float alpha)
    {
        alpha *= element.Get<UiGroup>() is { Enabled: true } group ? group.Alpha : 1;
        if (alpha <= 0 || element.Scale.X == 0)
        {
            return;
        }

        var rect = element.Get<UiRect>();
        var mask = element.Get<UiMask>() is { Enabled: true } found ? found : null;
        if (rect is not null && mask is not { ShowGraphic: false } && element.Get<UiGraphic>() is { Enabled: true } graphic)
        {
            // Panels grow from nothing; rasterised for their full size at once, they are sharp on the way.
            painter.LeastScale = Mode == CanvasMode.World ? 0 : Owner.WorldMatrix.X.Length();
            graphic.Draw(painter, rect.PlacedRect, graphic.StateTint.WithAlpha(graphic.StateTint.A * alpha));
            painter.LeastScale = 0;
        }

        if (element.Get<Renderer>() is { Enabled: true } renderer && renderer.OverlaidInFrame == Time.Frame && renderer.IsInView(painter))
        {
            renderer.Draw(painter);
        }

        if (mask is not null && rect is not null)
        {
            painter.PushClip(rect.ScreenBoxOn(this));
            DrawChildren(painter, element, alpha);
            painter.PopClip();
        }
        else
        {
            DrawChildren(painter, element, alpha);
        }
    }

    private void DrawChildren(Painter painter, SceneObject parent, float alpha)
    {
        for (int i = 0; i < parent.Children.Count; i++)
        {
            if (IsElement(parent.Children[i]))
            {
                DrawElement(painter, parent.Children[i], alpha);
            }
        }
    }

    /// <summary>The canvas's place among the things drawn over all cameras.</summary>
    private sealed class Overlay(Canvas canvas) : ScreenOverlay
    {
        protected internal override void Draw(Painter painter)
        {
            if (canvas is { IsRunning: true, IsOverlay: true })
            {
                canvas.Draw(painter);
            }
        }
    }
}

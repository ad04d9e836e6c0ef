namespace Lanterns.Engine;

/// <summary>Shows the world from its object's place, looking along its z axis. Orthographic unless told otherwise.</summary>
public sealed class Camera : Component
{
    /// <summary>The tag of the object that carries the main camera.</summary>
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> Running = [];

    /// <summary>The running cameras, in the order in which they are drawn.</summary>
    public static IReadOnlyList<Camera> All => Running;

    /// <summary>The first running camera whose object has the <see cref="MainTag"/>.</summary>
    public static Camera? Main => Running.Find(static camera => camera.Owner.Tag == MainTag);

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The view's height in degrees, for a perspective camera.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000;

    /// <summary>A camera with a higher number is drawn later.</summary>
    public int Depth { get; init; }

    /// <summary>One bit for each <see cref="SceneObject.Layer"/> that it shows.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Null leaves what earlier cameras drew.</summary>
    public Color? Background { get; set; } = Color.Black;

    public Sky? Sky { get; set; }

    public Fog? Fog { get; set; }

    /// <summary>Its share of the screen, from (0, 0) to (1, 1).</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    public Rect PixelRect => Rect.Between(Viewport.Min * Screen.Size, Viewport.Max * Screen.Size);

    public float Aspect => Screen.Aspect * Viewport.Width / Viewport.Height;

    /// <summary>The part of the world that an upright orthographic camera shows.</summary>
    public Rect WorldRect => Rect.Around(Owner.WorldPosition.XY, 2 * HalfViewAt(0));

    internal override bool WakesEarly => true;

    internal Matrix4x4 View => Matrix4x4.CreateTranslation(-Owner.WorldPosition)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Owner.WorldRotation))
        * Matrix4x4.CreateScale(1, 1, -1);

    internal Matrix4x4 Projection => Orthographic
        ? Matrix4x4.CreateOrthographic(2 * OrthographicSize * Aspect, 2 * OrthographicSize, Near, Far)
        : Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathUtil.ToRadians, Aspect, Near, Far);

    /// <summary>The screen pixel of a world point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var local = Quaternion.Conjugate(Owner.WorldRotation).Rotate(point - Owner.WorldPosition);
        return new(PixelRect.Center + local.XY / HalfViewAt(local.Z) * PixelRect.Size / 2, local.Z);
    }

    /// <summary>The world point under a screen pixel, at a distance in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float distance = 0)
    {
        var across = (pixel - PixelRect.Center) / (PixelRect.Size / 2) * HalfViewAt(distance);
        return Owner.WorldPosition + Owner.WorldRotation.Rotate(across.WithZ(distance));
    }

    /// <summary>Half the view's width and height in world units, at a distance in front of the camera.</summary>
    public Vector2 HalfViewAt(float distance) =>
        new Vector2(Aspect, 1) * (Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * MathUtil.ToRadians / 2) * MathF.Max(distance, 1e-4f));

    protected override void OnEnable() => Running.Insert(Running.FindLastIndex(other => other.Depth <= Depth) + 1, this);

    protected override void OnDisable() => Running.Remove(this);
}

namespace Lanterns.Content;

/// <summary>Sizes the camera so that the whole level is in view on a screen of any shape, without showing where its painting ends.</summary>
public class WholeLevelView : Component
{
    public required Vector2 HalfSize;

    /// <summary>How far the painting reaches from the middle of the view.</summary>
    public Vector2 HalfPainted = new(float.PositiveInfinity);

    /// <summary>Half the height of a view that holds <paramref name="wanted"/>, as far as <paramref name="painted"/> allows. Both are half sizes.</summary>
    public static float HalfHeightFor(float aspect, Vector2 wanted, Vector2 painted) =>
        MathF.Min(Math.Clamp(wanted.X / aspect, wanted.Y, painted.Y), painted.X / aspect);

    protected override void OnEnable()
    {
        Frame();
        Screen.Resized += Frame;
    }

    protected override void OnDisable() => Screen.Resized -= Frame;

    protected virtual void Frame() => Owner.Require<Camera>().OrthographicSize = HalfHeightFor(Screen.Aspect, HalfSize, HalfPainted);
}

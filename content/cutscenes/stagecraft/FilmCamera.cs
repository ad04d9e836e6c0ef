namespace Lanterns.Content.CutScenes;

/// <summary>A camera whose object's scale is its zoom, so that a timeline can key it and its children stay put on the screen.</summary>
internal sealed class FilmCamera : Component
{
    // Half sizes at scale 1. Narrow screens see more sky and ground; none sees past the ends of a set.
    private static readonly Vector2 HalfView = new(5.7f, 3.6f), HalfSet = new(8.5f, 4.3f);

    public required Camera Lens { get; init; }

    public static SceneObject Build()
    {
        SceneObject lens = FlatCamera(HalfView.Y, Color.Black);
        return Group("Camera", lens).With(new FilmCamera { Lens = lens.Require<Camera>() });
    }

    protected override void OnLateUpdate() => Lens.OrthographicSize = WholeLevelView.HalfHeightFor(Lens.Aspect, HalfView, HalfSet) * Owner.Scale.Y;
}

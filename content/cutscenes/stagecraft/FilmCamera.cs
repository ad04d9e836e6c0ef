namespace Lanterns.Content.CutScenes;

/// <summary>A camera whose object's scale is its zoom, so that a timeline can key it and its children stay put on the screen.</summary>
internal sealed class FilmCamera : Component
{
    // Half sizes at scale 1. Narrow screens see more sky and ground; none sees past the ends of a set.
    private const float HalfHeight = 3.6f, MostHalfHeight = 4.3f, LeastHalfWidth = 5.7f, MostHalfWidth = 8.5f;

    public required Camera Lens { get; init; }

    public static SceneObject Build()
    {
        SceneObject lens = FlatCamera(HalfHeight, Color.Black);
        return Group("Camera", lens).With(new FilmCamera { Lens = lens.Require<Camera>() });
    }

    protected override void OnLateUpdate()
    {
        float halfHeight = MathF.Min(Math.Clamp(LeastHalfWidth / Lens.Aspect, HalfHeight, MostHalfHeight), MostHalfWidth / Lens.Aspect);
        Lens.OrthographicSize = halfHeight * Owner.Scale.Y;
    }
}

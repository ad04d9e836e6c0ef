namespace Lanterns.Content.CutScenes;

/// <summary>Makes its object seem far away, by following only a share of the camera's pans and zooms.</summary>
internal sealed class DepthLayer : Component
{
    private SceneObject camera = null!;

    /// <summary>0 for the sky, 1 for where the actors stand, more for what passes in front of them.</summary>
    public required float Nearness { get; init; }

    protected override void OnStart() => camera = Owner.Root.GetInChildren<FilmCamera>()!.Owner;

    protected override void OnLateUpdate()
    {
        float scale = MathF.Pow(camera.Scale.Y, 1 - Nearness);
        Owner.Scale = new(scale, scale, 1);
        Owner.Position = camera.Position * (1 - scale * Nearness);
    }
}

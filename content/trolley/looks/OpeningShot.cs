namespace Lanterns.Content.Trolley;

/// <summary>Starts the camera close to Toffee, and pulls it back to show the cable when he draws his rope gun.</summary>
public sealed class OpeningShot : Component
{
    private const float PullBackSeconds = 1.7f;

    public required Animator Hero;
    public required float CloseSize;
    public required Vector2 WideView;

    protected override void OnStart() => StartRoutine(Film(Owner.Require<Camera>()));

    private IEnumerator Film(Camera camera)
    {
        float wideSize = camera.OrthographicSize;
        camera.OrthographicSize = CloseSize;
        yield return Wait.Until(() => Hero.GetBool("gun"));

        Tween.Value(this, CloseSize, wideSize, PullBackSeconds, size => camera.OrthographicSize = size).Eased(Ease.InOutSine);
        Owner.MoveTo(WideView.WithZ(Owner.Position.Z), PullBackSeconds).Eased(Ease.InOutSine);
    }
}

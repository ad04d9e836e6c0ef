namespace Lanterns.Content.Grenade;

/// <summary>Keeps the whole hideout in its camera's view on any screen, without showing where the painted land ends.</summary>
internal sealed class HideoutFraming : Component
{
    public const float HalfHeight = 4.5f;

    private const float HalfWidth = 8, LandHalfWidth = 12.3f, LandHalfHeight = 6.8f;

    protected override void OnEnable()
    {
        Frame();
        Screen.Resized += Frame;
    }

    protected override void OnDisable() => Screen.Resized -= Frame;

    private void Frame() => Owner.Require<Camera>().OrthographicSize =
        MathF.Min(Math.Clamp(HalfWidth / Screen.Aspect, HalfHeight, LandHalfHeight), LandHalfWidth / Screen.Aspect);
}

namespace Lanterns.Content.Title;

/// <summary>Keeps both trees in the camera's view on any screen. Spare height goes mostly to the sky.</summary>
public sealed class TitleFraming : Component
{
    private const float HalfWidth = 6.4f, HalfHeight = 3.6f;

    // How far the painted land reaches.
    private const float LandHalfWidth = 9.9f, LandBottom = -4.9f;

    private const float SkyShare = 0.4f;

    protected override void OnEnable()
    {
        Frame();
        Screen.Resized += Frame;
    }

    protected override void OnDisable() => Screen.Resized -= Frame;

    private void Frame()
    {
        float size = WholeLevelView.HalfHeightFor(Screen.Aspect, new(HalfWidth, HalfHeight), new(LandHalfWidth, float.PositiveInfinity));
        Owner.Require<Camera>().OrthographicSize = size;
        Owner.Position = Owner.Position with { Y = MathF.Max((size - HalfHeight) * SkyShare, LandBottom + size) };
    }
}

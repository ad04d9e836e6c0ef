namespace Lanterns.Content.Title;

/// <summary>A view of the whole meadow whose spare height goes mostly to the sky.</summary>
public sealed class TitleFraming : WholeLevelView
{
    private const float SkyShare = 0.4f;

    /// <summary>Where the painted land ends; the sky has no end.</summary>
    public required float LandBottom;

    protected override void Frame()
    {
        base.Frame();
        float size = Owner.Require<Camera>().OrthographicSize;
        Owner.Position = Owner.Position with { Y = MathF.Max((size - HalfSize.Y) * SkyShare, LandBottom + size) };
    }
}

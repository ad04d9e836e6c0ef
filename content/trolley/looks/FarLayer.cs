namespace Lanterns.Content.Trolley;

/// <summary>Moves its object by a share of the track's way, and snaps it back each time that it has gone one period.</summary>
public sealed class FarLayer : Component
{
    public required SceneObject Track;
    public required float Share, Period;

    /// <summary>Its own speed to the left, in units a second.</summary>
    public float Wind;

    /// <summary>How far it has already gone when the scene opens.</summary>
    public float Start;

    protected override void OnLateUpdate()
    {
        Start += Wind * Time.Delta;
        Owner.Position = Owner.Position with { X = -MathUtil.Repeat(Start - Track.Position.X * Share, Period) };
    }
}

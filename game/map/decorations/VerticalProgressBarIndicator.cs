/*
 * Picks a random share of the starting height and a random duration, moves the bar there, and
 * picks again when the time is up.
 */
namespace SelectLevelMenu;

/// <summary>Makes its child "Bar" jump up and down at random, like a sound level.</summary>
public sealed class VerticalProgressBarIndicator : Component
{
    private const float ShortestMove = 0.1f, LongestMove = 1;

    private SceneObject bar = null!;
    private float fullHeight, target, secondsLeft;

    protected override void OnStart()
    {
        bar = Owner.Find("Bar")!;
        fullHeight = bar.Scale.Y;
    }

    protected override void OnUpdate()
    {
        if (secondsLeft <= 0)
        {
            (target, secondsLeft) = (fullHeight * Rng.Cosmetic.Value, Rng.Cosmetic.Range(ShortestMove, LongestMove));
        }

        // Dividing by the time left keeps the speed even: going from 1 to 0 with 0.4 seconds left
        // and frames of 0.1, the shares 1/4 and 1/3 give 0.75 and then 0.5.
        bar.Scale = bar.Scale with { Y = MathUtil.Lerp(bar.Scale.Y, target, Time.Delta / secondsLeft) };
        secondsLeft -= Time.Delta;
    }
}

namespace Lanterns.Playtest;

/// <summary>The delay between eye and hand in a game that never stands still.</summary>
public sealed class Reflex<T>(T initial)
{
    private readonly Queue<(double Due, T Decision)> underway = new();
    private T current = initial;

    /// <summary>Takes this frame's decision and gives the one made a reaction time ago.</summary>
    public T Delay(T decision)
    {
        underway.Enqueue((Time.PreciseRealNow + Child.ReactionSeconds, decision));
        while (underway.Peek().Due <= Time.PreciseRealNow)
        {
            current = underway.Dequeue().Decision;
        }

        return current;
    }
}

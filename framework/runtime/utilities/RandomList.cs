namespace Kelto.Utility;

/// <summary>Hands out its elements in a shuffled order that repeats, so that none comes twice in a turn.</summary>
public class RandomList<T> : List<T>
{
    private const int NeverShuffled = -3;

    /// <summary>The count at the last shuffle.</summary>
    private int last_shuffled = NeverShuffled;

    public RandomList(int capacity = 0) : base(capacity)
    {
    }

    public RandomList(IEnumerable<T> collection) : base(collection)
    {
    }

    public int index { get; private set; }

    public T? Get()
    {
        if (Count == 0)
        {
            return default;
        }

        if (Math.Abs(last_shuffled - Count) > 1)
        {
            this.ShuffleThis();
            last_shuffled = Count;
            index = 0;
        }

        index = (index + 1) % Count;
        return this[index];
    }

    public void ForceShuffle() => last_shuffled = NeverShuffled;
}

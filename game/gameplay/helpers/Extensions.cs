/*
 * Picks from, shuffles and filters collections without changing the one passed in. The sequence
 * forms of ClearNulls and Except are lazy and read their source only when enumerated.
 */
namespace Lanterns.Game;

/// <summary>Routines on collections.</summary>
public static class Extensions
{
    public static T RandomOne<T>(this IEnumerable<T> sequence)
    {
        var items = sequence as IReadOnlyList<T> ?? [.. sequence];
        return Rng.Game.Pick(items);
    }

    /// <summary>A shuffled copy; the list itself keeps its order.</summary>
    public static List<T> Shuffle<T>(this List<T> list)
    {
        List<T> copy = [.. list];
        // Each slot swaps with itself or a later one: of four items, slot 1 draws from 1 to 3.
        for (int i = 0; i < copy.Count; i++)
        {
            int other = Rng.Range(i, copy.Count);
            (copy[i], copy[other]) = (copy[other], copy[i]);
        }

        return copy;
    }

    public static IEnumerable<T> ClearNulls<T>(this IEnumerable<T?> sequence) where T : class => sequence.OfType<T>();

    public static List<T> ClearNulls<T>(this List<T?> list) where T : class => [.. list.OfType<T>()];

    /// <summary>
    /// This is a set difference, so repeats collapse too: 1, 1, 2 without 2 gives a single 1.
    /// </summary>
    public static IEnumerable<T> Except<T>(this IEnumerable<T> sequence, params T[] unwanted) => Enumerable.Except(sequence, unwanted);
}

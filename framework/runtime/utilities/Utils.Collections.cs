/*
 * Picks by predicate rest on GetRandomIndex, which scans round from a random start, and both
 * Shuffle overloads rest on the in-place ShuffleThis. The Copy methods build new collections and
 * leave their source unchanged, but elements of reference types stay shared. Rng supplies the
 * chance, its upper bound taken as exclusive.
 */
namespace Kelto;

// Chance, copies and text dumps of collections.
public static partial class Utils
{
    public static T GetRandomElement<T>(this IReadOnlyList<T> list) => list[Rng.Range(0, list.Count)];

    public static T GetRandomElement<T>(this IReadOnlyList<T>? list, Predicate<T> predicate)
    {
        // Throws for a null or empty list, so the index below is valid. Without a match it is the
        // random start, so the element returned can fail the predicate.
        int index = list.GetRandomIndex(predicate);
        return list![index];
    }

    /// <summary>The first match on from a random place, going round; that place itself if nothing matches.</summary>
    public static int GetRandomIndex<T>(this IReadOnlyList<T>? list, Predicate<T> predicate)
    {
        if (list is not { Count: > 0 })
        {
            throw new ArgumentException("Get Random Element from empty list");
        }

        int start = Rng.Range(0, list.Count);
        for (int step = 0; step < list.Count; step++)
        {
            // With 5 elements and start 3 the order is 3, 4, 0, 1, 2.
            int index = (start + step) % list.Count;
            if (predicate(list[index]))
            {
                return index;
            }
        }

        return start;
    }

    /// <summary>The first value that the predicate finds in a child, on from a random one and going round.</summary>
    public static T? GetRandomElement<T>(this SceneObject container, Func<SceneObject, T?> predicate) where T : class
    {
        T? found = null;
        // GetRandomIndex throws on an empty list, whereas a container without children should give
        // null.
        if (container.Children.Count > 0)
        {
            // The index is dropped; the lambda keeps the predicate's value, so it is not run
            // twice. If no child matches, the last call has left null in found.
            container.Children.GetRandomIndex(child => (found = predicate(child)) is not null);
        }

        return found;
    }

    public static T GetRandomEnum<T>() where T : struct, Enum => Enum.GetValues<T>().GetRandomElement();

    public static bool RandomBool() => Rng.Value > 0.5f;

    public static void ShuffleThis<T>(this IList<T> list)
    {
        for (int n = list.Count; n > 1; n--)
        {
            // k may equal n - 1, which lets an element keep its place. After the swap, position n
            // - 1 is final.
            int k = Rng.Range(0, n);
            (list[n - 1], list[k]) = (list[k], list[n - 1]);
        }
    }

    public static List<T> Shuffle<T>(this List<T> list, bool create_copy)
    {
        // Without a copy the caller's own list is reordered and returned.
        var shuffled = create_copy ? list.CopyList() : list;
        shuffled.ShuffleThis();
        return shuffled;
    }

    public static T[] Shuffle<T>(this T[] array, bool create_copy)
    {
        var shuffled = create_copy ? array.CopyArray() : array;
        shuffled.ShuffleThis();
        return shuffled;
    }

    public static T[] CopyArray<T>(this T[] array) => [.. array];

    public static List<T> CopyList<T>(this IEnumerable<T> collection) => [.. collection];

    public static T[] CopyAndAddToEnd<T>(this T[]? array, T element) => [.. array ?? [], element];

    /// <summary>
    /// An index outside the array matches nothing, so the result is a full copy.
    /// </summary>
    public static T[] CopyAndRemoveAt<T>(this T[] array, int index) => [.. array.Where((_, i) => i != index)];

    public static string ConvertToString<T>(this IReadOnlyList<T> list) => $"Length = {list.Count}\n{list.EnumerableToString()}";

    public static string ConvertToString<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary) =>
        $"Length = {dictionary.Count}\n{string.Concat(dictionary.Select(entry => $"{entry.Key}:\t{entry.Value}\n"))}";

    public static string EnumerableToString<T>(this IEnumerable<T> collection) =>
        string.Concat(collection.Select((element, index) => $"{index}:\t{element}\n"));

    /// <summary>Adds the value's name, so that a set of scene names can be written with enum values.</summary>
    public static void Add(this HashSet<string> set, Enum value) => set.Add(value.ToString());
}

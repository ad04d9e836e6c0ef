namespace Lanterns.Engine;

/// <summary>
/// The one rule by which a saved file that would pass its quota is brought back within it, whoever finds it full: a reader,
/// or a set, schedule or report. Its largest entries give way one by one until what is left fits, so that many small
/// entries, the game's own among them, outlast one that something else made huge. Of two entries of one size, the later
/// in the file gives way first.
/// </summary>
public static class GivingWay
{
    /// <summary>
    /// The positions of the entries that give way so that the rest take at most <paramref name="room"/> bytes, largest
    /// first; none when all fit. <paramref name="sizes"/> are what each entry adds to the file as written, layout
    /// included, in the file's order; <paramref name="fixedSize"/> is what the file takes with none of them. Positions
    /// in <paramref name="mayNotGiveWay"/> are kept whatever their size, such as the entry that a set is for. When even
    /// those alone do not fit, every other entry is chosen and the caller learns so by measuring what is left.
    /// </summary>
    public static List<int> Choose(IReadOnlyList<long> sizes, long fixedSize, long room, IReadOnlySet<int>? mayNotGiveWay = null)
    {
        long total = fixedSize;
        foreach (long size in sizes)
        {
            total += size;
        }

        var chosen = new List<int>();
        if (total <= room)
        {
            return chosen;
        }

        var order = Enumerable.Range(0, sizes.Count)
            .Where(position => mayNotGiveWay?.Contains(position) != true)
            .OrderByDescending(position => sizes[position])
            .ThenByDescending(position => position);
        foreach (int position in order)
        {
            chosen.Add(position);
            total -= sizes[position];
            if (total <= room)
            {
                break;
            }
        }

        return chosen;
    }
}

namespace Lanterns.Engine;

/// <summary>
/// The one rule by which a saved file that would pass its quota is brought back within it, whoever finds it full: a reader,
/// or a set, schedule or report. Its largest entries give way one by one until what is left fits, so that many small
/// entries, the game's own among them, outlast one that something else made huge. Of two entries of one size, the later
/// in the file gives way first. Entries that the game is using give way only once no other is left, so that a file filled
/// with entries smaller than the game's own never has one of the game's give way to another.
/// </summary>
public static class GivingWay
{
    /// <summary>
    /// The share of a file's room that is left free once entries have had to give way: a file that was full is then not
    /// full again at the next change of a few bytes, so that it is not measured and sorted anew at every set, nor kept
    /// aside anew at every start. A sixty-fourth, 256 KiB of a 16 MiB quota, is far more than the game's own entries take.
    /// </summary>
    public const int HeadroomShare = 64;

    /// <summary>What a file whose entries have had to give way is brought back to: its room less the headroom.</summary>
    public static long Refilled(long room) => room - (room / HeadroomShare);

    /// <summary>
    /// The positions of the entries that give way so that the rest take at most <paramref name="room"/> bytes, largest
    /// first; none when all fit, and otherwise as many as bring the rest to <see cref="Refilled"/>.
    /// <paramref name="sizes"/> are what each entry adds to the file as written, layout included, in the file's order;
    /// <paramref name="fixedSize"/> is what the file takes with none of them. Positions in
    /// <paramref name="mayNotGiveWay"/> are kept whatever their size, such as the entry that a set is for; those in
    /// <paramref name="givesWayLast"/>, the entries that the game is using, give way only after all others. When even
    /// those that may not give way do not fit alone, every other entry is chosen and the caller learns so by measuring
    /// what is left.
    /// </summary>
    public static List<int> Choose(IReadOnlyList<long> sizes, long fixedSize, long room, IReadOnlySet<int>? mayNotGiveWay = null, IReadOnlySet<int>? givesWayLast = null)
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

        long target = Refilled(room);
        foreach (int position in Order(sizes, mayNotGiveWay, givesWayLast))
        {
            chosen.Add(position);
            total -= sizes[position];
            if (total <= target)
            {
                break;
            }
        }

        return chosen;
    }

    /// <summary>
    /// The positions that may give way, in the order that they do. A file may hold millions of entries, so each is
    /// sorted as one number that spells its order, eight bytes apiece, where sizes and positions allow it.
    /// </summary>
    private static IEnumerable<int> Order(IReadOnlyList<long> sizes, IReadOnlySet<int>? mayNotGiveWay, IReadOnlySet<int>? givesWayLast)
    {
        var keys = new List<ulong>(sizes.Count);
        for (int position = 0; position < sizes.Count; position++)
        {
            long size = sizes[position];
            if (size is < 0 or > int.MaxValue)
            {
                return Enumerable.Range(0, sizes.Count)
                    .Where(position => mayNotGiveWay?.Contains(position) != true)
                    .OrderBy(position => givesWayLast?.Contains(position) == true)
                    .ThenByDescending(position => sizes[position])
                    .ThenByDescending(position => position);
            }

            if (mayNotGiveWay?.Contains(position) != true)
            {
                // Those in use last, then the largest first, then the latest first.
                ulong last = givesWayLast?.Contains(position) == true ? 1UL << 62 : 0;
                keys.Add(last | ((ulong)(int.MaxValue - size) << 31) | (uint)(int.MaxValue - position));
            }
        }

        keys.Sort();
        return keys.Select(key => int.MaxValue - (int)(key & int.MaxValue));
    }
}

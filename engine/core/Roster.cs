/*
 * Keeps members in a list of slots, with a dictionary from each member to its slot. Removing only
 * blanks the slot, so positions hold for open walks, and joining appends beyond the end that a
 * walk noted at its start. The gaps are closed later, by Add or GetEnumerator, and only while
 * walkers is zero.
 */
namespace Lanterns.Engine;

/// <summary>
/// An ordered set that may change while it is walked: members that leave are passed over,
/// and members that join wait for the next walk. Walking allocates nothing.
/// </summary>
public sealed class Roster<T> where T : class
{
    private readonly List<T?> slots = [];
    private readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);
    private int walkers;

    public int Count => slotOf.Count;

    public bool Contains(T member) => slotOf.ContainsKey(member);

    public void Add(T member)
    {
        // Comes before slots.Count is taken as the new index, since closing gaps changes it.
        CloseGaps(tolerated: Count + 16);
        if (slotOf.TryAdd(member, slots.Count))
        {
            slots.Add(member);
        }
    }

    public void Remove(T member)
    {
        if (slotOf.Remove(member, out int slot))
        {
            slots[slot] = null;
        }
    }

    /// <summary>Adds or removes a member.</summary>
    public void Set(T member, bool present)
    {
        if (present)
        {
            Add(member);
        }
        else
        {
            Remove(member);
        }
    }

    public Enumerator GetEnumerator()
    {
        // Stricter than in Add, because a walk steps over every gap: 40 members tolerate 10, fewer
        // than four tolerate none. Once walkers has risen it would do nothing.
        CloseGaps(tolerated: Count / 4);
        walkers++;
        return new(this);
    }

    private void CloseGaps(int tolerated)
    {
        if (walkers > 0 || slots.Count - Count <= tolerated)
        {
            return;
        }

        int kept = 0;
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i] is { } member)
            {
                // The write position never passes i, so no unread slot is overwritten and the
                // order stays.
                slotOf[member] = kept;
                slots[kept++] = member;
            }
        }

        slots.RemoveRange(kept, slots.Count - kept);
    }

    public struct Enumerator(Roster<T> roster) : IDisposable
    {
        private readonly int end = roster.slots.Count;
        private int next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < end)
            {
                if (roster.slots[next++] is { } member)
                {
                    Current = member;
                    return true;
                }
            }

            return false;
        }

        /// <summary>
        /// A foreach calls this even when left early. Code that walks by hand must call it exactly
        /// once, or the walker count goes wrong and gaps close at the wrong time or not at all.
        /// </summary>
        public readonly void Dispose() => roster.walkers--;
    }
}

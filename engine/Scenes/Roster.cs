/*
 * Members sit in a list of slots in joining order, and a dictionary finds each one's slot by
 * reference. Leaving only blanks the slot, so the indexes of running walks stay valid. Gaps are
 * closed once no walk runs.
 */
namespace Tillhaven.Engine;

/// <summary>A set that keeps the order of joining, and that may change while it is being walked.</summary>
public sealed class Roster<T>
    where T : class
{
    private readonly List<T?> _slots = [];
    private readonly Dictionary<T, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private int _walks;

    public int Count => _slotOf.Count;

    public void Add(T item)
    {
        // A member already present keeps its place.
        if (_slotOf.TryAdd(item, _slots.Count))
            _slots.Add(item);
    }

    public void Remove(T item)
    {
        if (!_slotOf.Remove(item, out int slot))
            return;

        _slots[slot] = null;
        CloseGaps();
    }

    /// <summary>Walks the members as they are now, less those that leave on the way.</summary>
    public Enumerator GetEnumerator() => new(this);

    private void CloseGaps()
    {
        // Of 6 slots, 3 members leave the gaps open (3 * 2 >= 6), while 2 close them.
        if (_walks > 0 || _slotOf.Count * 2 >= _slots.Count)
            return;

        _slots.RemoveAll(static item => item == null);
        for (int i = 0; i < _slots.Count; i++)
        {
            if (_slots[i] is { } item)
                _slotOf[item] = i;
        }
    }

    public struct Enumerator : IDisposable
    {
        private readonly Roster<T> _roster;
        private readonly int _end;
        private int _index = -1;

        internal Enumerator(Roster<T> roster)
        {
            _roster = roster;
            // Whatever joins during the walk lands at or past this end and is not visited.
            _end = roster._slots.Count;
            roster._walks++;
        }

        public readonly T Current => _roster._slots[_index] ?? throw new InvalidOperationException();

        public bool MoveNext()
        {
            while (++_index < _end)
            {
                if (_roster._slots[_index] != null)
                    return true;
            }

            return false;
        }

        public readonly void Dispose()
        {
            // Walks may nest, so gaps wait for the last to end; one never disposed would keep them
            // open.
            _roster._walks--;
            _roster.CloseGaps();
        }
    }
}

namespace Tillhaven.Game;

/// <summary>
/// The parcels that a search has yet to settle. Their distances change while they wait, so the queue is sorted
/// afresh each time one is taken; a section is small, and its searches are cached.
/// </summary>
public sealed class PriorityQueue
{
    private readonly Parcel[] _nodes;

    public PriorityQueue(IEnumerable<Parcel> parcels)
    {
        _nodes = [.. parcels];
        Count = _nodes.Length;
        BuildHeap();
    }

    public int Count { get; private set; }

    /// <summary>Takes out the nearest parcel, if any is left. Ties always fall the same way.</summary>
    public Parcel? extractMin()
    {
        if (Count == 0)
            return null;

        heapSort();
        Swap(0, --Count);
        return _nodes[Count];
    }

    private void heapSort()
    {
        BuildHeap();
        for (int last = Count - 1; last > 0; last--)
        {
            Swap(0, last);
            heapify(0, last);
        }
    }

    private void BuildHeap()
    {
        for (int i = Count / 2; i >= 0; i--)
            heapify(i, Count);
    }

    private void heapify(int index, int count)
    {
        int largest = index;
        for (int child = 2 * index + 1; child <= 2 * index + 2 && child < count; child++)
        {
            if (_nodes[child].PathFindingDistance > _nodes[largest].PathFindingDistance)
                largest = child;
        }

        if (largest == index)
            return;

        Swap(index, largest);
        heapify(largest, count);
    }

    private void Swap(int a, int b) => (_nodes[a], _nodes[b]) = (_nodes[b], _nodes[a]);
}

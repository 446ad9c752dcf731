namespace Emberwake.Engine.Navigation;

/// <summary>
/// Binary min-heap of node indices keyed by estimated total cost, ties broken toward the node
/// closer to the goal. It remembers each node's slot so a cheaper route can lower its key in place.
/// </summary>
internal sealed class NodeHeap
{
    private struct Entry
    {
        public long Key;
        public int Node;
    }

    private readonly Entry[] _entries;
    private readonly int[] _slot;

    public NodeHeap(int nodeCount)
    {
        _entries = new Entry[nodeCount];
        _slot = new int[nodeCount];
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Heap slot of a node pushed in the current search, -1 once popped.</summary>
    public int SlotOf(int node) => _slot[node];

    public void Push(int node, int cost, int remaining) => SiftUp(Count++, Keyed(node, cost, remaining));

    public void Lower(int node, int cost, int remaining) => SiftUp(_slot[node], Keyed(node, cost, remaining));

    public int Pop()
    {
        int top = _entries[0].Node;
        _slot[top] = -1;
        int last = --Count;
        if (last > 0) SiftDown(0, _entries[last]);
        return top;
    }

    // PERF: total cost in the high half and remaining cost in the low half order the heap with one
    // comparison; both are non-negative ints.
    private static Entry Keyed(int node, int cost, int remaining) =>
        new() { Key = ((long)cost << 32) | (uint)remaining, Node = node };

    // PERF: both sifts carry the moving entry in a hole and write it once, instead of swapping.
    private void SiftUp(int hole, Entry entry)
    {
        var entries = _entries;
        while (hole > 0)
        {
            int parent = (hole - 1) >> 1;
            if (entry.Key >= entries[parent].Key) break;
            Place(hole, entries[parent]);
            hole = parent;
        }
        Place(hole, entry);
    }

    private void SiftDown(int hole, Entry entry)
    {
        var entries = _entries;
        int count = Count;
        while (true)
        {
            int child = 2 * hole + 1;
            if (child >= count) break;
            if (child + 1 < count && entries[child + 1].Key < entries[child].Key) child++;
            if (entries[child].Key >= entry.Key) break;
            Place(hole, entries[child]);
            hole = child;
        }
        Place(hole, entry);
    }

    private void Place(int slot, in Entry entry)
    {
        _entries[slot] = entry;
        _slot[entry.Node] = slot;
    }
}

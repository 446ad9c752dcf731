namespace Emberwake.Engine.Navigation;

/// <summary>
/// Binary min-heap of node indices keyed by estimated total cost, ties broken toward the node
/// closer to the goal. It remembers each node's slot so a cheaper route can lower its key in place.
/// </summary>
internal sealed class NodeHeap
{
    private readonly int[] _nodes;
    private readonly float[] _cost;
    private readonly float[] _remaining;
    private readonly int[] _slot;

    public NodeHeap(int nodeCount)
    {
        _nodes = new int[nodeCount];
        _cost = new float[nodeCount];
        _remaining = new float[nodeCount];
        _slot = new int[nodeCount];
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Heap slot of a node pushed in the current search, -1 once popped.</summary>
    public int SlotOf(int node) => _slot[node];

    public void Push(int node, float cost, float remaining)
    {
        int i = Count++;
        _nodes[i] = node;
        _cost[i] = cost;
        _remaining[i] = remaining;
        _slot[node] = i;
        SiftUp(i);
    }

    public void Lower(int node, float cost, float remaining)
    {
        int i = _slot[node];
        _cost[i] = cost;
        _remaining[i] = remaining;
        SiftUp(i);
    }

    public int Pop()
    {
        int top = _nodes[0];
        _slot[top] = -1;
        int last = --Count;
        if (last > 0)
        {
            Move(last, 0);
            SiftDown(0);
        }
        return top;
    }

    private bool Before(int a, int b) =>
        _cost[a] < _cost[b] || (_cost[a] == _cost[b] && _remaining[a] < _remaining[b]);

    private void SiftUp(int i)
    {
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!Before(i, parent)) break;
            Swap(i, parent);
            i = parent;
        }
    }

    private void SiftDown(int i)
    {
        while (true)
        {
            int left = 2 * i + 1;
            if (left >= Count) return;
            int best = left + 1 < Count && Before(left + 1, left) ? left + 1 : left;
            if (!Before(best, i)) return;
            Swap(i, best);
            i = best;
        }
    }

    private void Swap(int a, int b)
    {
        (_nodes[a], _nodes[b]) = (_nodes[b], _nodes[a]);
        (_cost[a], _cost[b]) = (_cost[b], _cost[a]);
        (_remaining[a], _remaining[b]) = (_remaining[b], _remaining[a]);
        _slot[_nodes[a]] = a;
        _slot[_nodes[b]] = b;
    }

    private void Move(int from, int to)
    {
        _nodes[to] = _nodes[from];
        _cost[to] = _cost[from];
        _remaining[to] = _remaining[from];
        _slot[_nodes[to]] = to;
    }
}

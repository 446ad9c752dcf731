using System;

namespace Emberwake.Engine.Navigation;

/// <summary>
/// A* over a grid's 8 neighbours with an octile estimate. A diagonal step needs both orthogonal
/// neighbours walkable, so paths never squeeze between two blocked corners.
/// PERF: the per-node arrays live as long as the grid and are invalidated by bumping a generation
/// stamp, so a query neither clears nor allocates anything.
/// </summary>
internal sealed class GridPathSearch
{
    private const float Diagonal = 1.41421356f;

    private readonly int _width;
    private readonly int _depth;
    private readonly bool[] _walkable;
    private readonly float[] _costSoFar;
    private readonly int[] _parent;
    private readonly int[] _stamp;
    private readonly NodeHeap _open;
    private int _generation;
    private int _goalX;
    private int _goalZ;

    public GridPathSearch(int width, int depth, bool[] walkable)
    {
        _width = width;
        _depth = depth;
        _walkable = walkable;
        int count = width * depth;
        _costSoFar = new float[count];
        _parent = new int[count];
        _stamp = new int[count];
        _open = new NodeHeap(count);
    }

    /// <summary>Searches from one walkable node to another; afterwards <see cref="ParentOf"/> leads back from the goal.</summary>
    public bool Run(int start, int goal)
    {
        BeginGeneration();
        _goalX = goal % _width;
        _goalZ = goal / _width;
        _open.Clear();
        _stamp[start] = _generation;
        _costSoFar[start] = 0f;
        _parent[start] = -1;
        float h = Estimate(start);
        _open.Push(start, h, h);

        while (_open.Count > 0)
        {
            int node = _open.Pop();
            if (node == goal) return true;
            ExpandNeighbours(node);
        }
        return false;
    }

    /// <summary>The node the best route to <paramref name="node"/> came from, -1 at the start.</summary>
    public int ParentOf(int node) => _parent[node];

    private void BeginGeneration()
    {
        if (++_generation == int.MaxValue)
        {
            Array.Clear(_stamp);
            _generation = 1;
        }
    }

    private void ExpandNeighbours(int node)
    {
        int x = node % _width;
        int z = node / _width;
        var walk = _walkable;
        bool west = x > 0 && walk[node - 1];
        bool east = x < _width - 1 && walk[node + 1];
        bool south = z > 0 && walk[node - _width];
        bool north = z < _depth - 1 && walk[node + _width];

        if (west) Relax(node, node - 1, 1f);
        if (east) Relax(node, node + 1, 1f);
        if (south) Relax(node, node - _width, 1f);
        if (north) Relax(node, node + _width, 1f);
        if (south && west && walk[node - _width - 1]) Relax(node, node - _width - 1, Diagonal);
        if (south && east && walk[node - _width + 1]) Relax(node, node - _width + 1, Diagonal);
        if (north && west && walk[node + _width - 1]) Relax(node, node + _width - 1, Diagonal);
        if (north && east && walk[node + _width + 1]) Relax(node, node + _width + 1, Diagonal);
    }

    private void Relax(int from, int to, float stepCost)
    {
        float cost = _costSoFar[from] + stepCost;
        if (_stamp[to] != _generation)
        {
            _stamp[to] = _generation;
            _costSoFar[to] = cost;
            _parent[to] = from;
            float h = Estimate(to);
            _open.Push(to, cost + h, h);
            return;
        }
        // The octile estimate is consistent, so a node already taken off the open set is final.
        if (_open.SlotOf(to) < 0 || cost >= _costSoFar[to]) return;
        _costSoFar[to] = cost;
        _parent[to] = from;
        float remaining = Estimate(to);
        _open.Lower(to, cost + remaining, remaining);
    }

    private float Estimate(int node)
    {
        int dx = Math.Abs(node % _width - _goalX);
        int dz = Math.Abs(node / _width - _goalZ);
        return dx > dz ? dx + (Diagonal - 1f) * dz : dz + (Diagonal - 1f) * dx;
    }
}

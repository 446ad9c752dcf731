using System;
using System.Runtime.CompilerServices;

namespace Emberwake.Engine.Navigation;

/// <summary>
/// A* over a grid's 8 neighbours with an octile estimate. A diagonal step needs both orthogonal
/// neighbours walkable, so paths never squeeze between two blocked corners.
/// PERF: the per-node arrays live as long as the grid and are invalidated by bumping a generation
/// stamp, so a query neither clears nor allocates anything.
/// </summary>
internal sealed class GridPathSearch
{
    // PERF: integer step costs (a diagonal is 1.414 straight steps) keep equal routes exactly equal,
    // so float rounding never forces a pointless re-queue, and compare faster.
    public const int StraightCost = 1000;
    public const int DiagonalCost = 1414;

    /// <summary>Keeps the longest possible path cost plus its estimate within an int.</summary>
    public const int MaxNodes = int.MaxValue / (2 * DiagonalCost);

    private readonly int _width;
    private readonly int _depth;
    private readonly bool[] _walkable;
    private readonly int[] _costSoFar;
    private readonly int[] _parent;
    private readonly int[] _stamp;
    private readonly int[] _column;
    private readonly int[] _row;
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
        _costSoFar = new int[count];
        _parent = new int[count];
        _stamp = new int[count];
        _column = new int[count];
        _row = new int[count];
        for (int i = 0; i < count; i++)
        {
            _column[i] = i % width;
            _row[i] = i / width;
        }
        _open = new NodeHeap(count);
    }

    /// <summary>Searches from one walkable node to another; afterwards <see cref="ParentOf"/> leads back from the goal.</summary>
    public bool Run(int start, int goal)
    {
        BeginGeneration();
        _goalX = _column[goal];
        _goalZ = _row[goal];
        _open.Clear();
        _stamp[start] = _generation;
        _costSoFar[start] = 0;
        _parent[start] = -1;
        int h = Estimate(_column[start], _row[start]);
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
        // PERF: coordinates come from lookup tables and pass on to the neighbours: no divisions per node.
        int x = _column[node];
        int z = _row[node];
        int w = _width;
        var walk = _walkable;
        bool west = x > 0 && walk[node - 1];
        bool east = x < w - 1 && walk[node + 1];
        bool south = z > 0 && walk[node - w];
        bool north = z < _depth - 1 && walk[node + w];
        int cost = _costSoFar[node];

        if (west) Relax(node, node - 1, x - 1, z, cost + StraightCost);
        if (east) Relax(node, node + 1, x + 1, z, cost + StraightCost);
        if (south) Relax(node, node - w, x, z - 1, cost + StraightCost);
        if (north) Relax(node, node + w, x, z + 1, cost + StraightCost);
        if (south && west && walk[node - w - 1]) Relax(node, node - w - 1, x - 1, z - 1, cost + DiagonalCost);
        if (south && east && walk[node - w + 1]) Relax(node, node - w + 1, x + 1, z - 1, cost + DiagonalCost);
        if (north && west && walk[node + w - 1]) Relax(node, node + w - 1, x - 1, z + 1, cost + DiagonalCost);
        if (north && east && walk[node + w + 1]) Relax(node, node + w + 1, x + 1, z + 1, cost + DiagonalCost);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Relax(int from, int to, int toX, int toZ, int cost)
    {
        if (_stamp[to] != _generation)
        {
            _stamp[to] = _generation;
            _costSoFar[to] = cost;
            _parent[to] = from;
            int h = Estimate(toX, toZ);
            _open.Push(to, cost + h, h);
            return;
        }
        // The octile estimate is consistent, so a node already taken off the open set is final.
        if (cost >= _costSoFar[to] || _open.SlotOf(to) < 0) return;
        _costSoFar[to] = cost;
        _parent[to] = from;
        int remaining = Estimate(toX, toZ);
        _open.Lower(to, cost + remaining, remaining);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Estimate(int x, int z)
    {
        int dx = Math.Abs(x - _goalX);
        int dz = Math.Abs(z - _goalZ);
        return dx > dz
            ? StraightCost * dx + (DiagonalCost - StraightCost) * dz
            : StraightCost * dz + (DiagonalCost - StraightCost) * dx;
    }
}

/*
 * Times repeated path queries over a maze grid that Setup builds once by marking cells unwalkable
 * directly, with no colliders and no scan. Each query reuses the same endpoints and the same list.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Emberwake.Engine.Core;
using Emberwake.Engine.Navigation;

namespace Emberwake.Bench.Navigation;

/// <summary>One A* query corner to corner across the maze; the path list is the caller's and preallocated.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class GridPathBenchmark
{
    private readonly List<Vector3> _path = new(256);
    private GridGraph _grid = null!;
    private Vector3 _start;
    private Vector3 _goal;

    [GlobalSetup]
    public void Setup()
    {
        _grid = new GridGraph(new World(), NavigationMaze.Size, NavigationMaze.Size);
        foreach (var cell in NavigationMaze.BlockedCells()) _grid.SetWalkable(cell.X, cell.Z, false);
        _start = _grid.NodePosition(NavigationMaze.Start);
        _goal = _grid.NodePosition(NavigationMaze.Goal);
        // The random cells could seal off the goal, and a failed search would otherwise be timed
        // as though it were a real one.
        if (!_grid.FindPath(_start, _goal, _path)) throw new InvalidOperationException("The benchmark maze has no path from start to goal.");
    }

    [Benchmark]
    public bool FindPath() => _grid.FindPath(_start, _goal, _path);
}

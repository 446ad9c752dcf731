/*
 * Times GridGraph.Scan on a grid whose walkability comes from physics colliders rather than from
 * direct marking. Setup places the ground and the rocks, steps the world once, scans, and checks
 * the blocked count before anything is measured. Scan then repeats the same work on the unchanged
 * world.
 */
using System;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Emberwake.Engine.Core;
using Emberwake.Engine.Navigation;
using Emberwake.Engine.Physics;

namespace Emberwake.Bench.Navigation;

/// <summary>A full scan of the 50 x 50 grid over a ground box and one box collider on each of the maze's 300 blocked cells.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class GridScanBenchmark
{
    private const int ObstacleLayer = 8;
    private const int GroundLayer = 9;

    private GridGraph _grid = null!;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World();
        // The masks are single bits built from the layer numbers, 1 << 8 = 256 for rocks and 1 <<
        // 9 = 512 for ground.
        _grid = new GridGraph(world, NavigationMaze.Size, NavigationMaze.Size)
        {
            ObstacleMask = 1 << ObstacleLayer,
            HeightMask = 1 << GroundLayer,
        };

        // The box is 1 high and centred at y = -0.5, so its top face lies at y = 0.
        AddBox(world, "Ground", GroundLayer, new Vector3(0f, -0.5f, 0f), new Vector3(NavigationMaze.Size, 1f, NavigationMaze.Size));
        foreach (var cell in NavigationMaze.BlockedCells())
            AddBox(world, "Rock", ObstacleLayer, _grid.NodePosition(cell) + new Vector3(0f, 1f, 0f), new Vector3(0.8f, 2f, 0.8f));
        world.Step(0.02f);
        _grid.Scan();
        // A rock that is missed, or one that also blocks a neighbouring node, changes this count
        // and stops the benchmark.
        int blocked = 0;
        for (int z = 0; z < _grid.Depth; z++)
            for (int x = 0; x < _grid.Width; x++)
                if (!_grid.IsWalkable(x, z)) blocked++;
        if (blocked != NavigationMaze.BlockedCount)
            throw new InvalidOperationException($"The scan blocked {blocked} nodes, expected one under each of the {NavigationMaze.BlockedCount} rocks.");
    }

    // Shaped before it enters the scene, so the physics places it once.
    private static void AddBox(World world, string name, int layer, Vector3 position, Vector3 size)
    {
        var go = new GameObject(world, name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        world.Add(go);
    }

    [Benchmark]
    public void Scan() => _grid.Scan();
}

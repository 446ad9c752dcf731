using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Navigation;

/// <summary>
/// The scene's path-finding system: owns the grid graphs that path agents walk on. The first one
/// to enter the scene becomes the world's active pathfinder.
/// </summary>
public sealed class Pathfinder : Component
{
    private static readonly WorldLocal<Pathfinder> s_active = new();
    private readonly List<GridGraph> _graphs = new();

    /// <summary>The world's pathfinder, or null while it has none.</summary>
    public static Pathfinder? Active(World world) => s_active.In(world);

    public IReadOnlyList<GridGraph> Graphs => _graphs;

    /// <summary>The first graph, or null before one is added.</summary>
    public GridGraph? Grid => _graphs.Count > 0 ? _graphs[0] : null;

    public GridGraph AddGridGraph(int width, int depth, float nodeSize = 1f)
    {
        var graph = new GridGraph(World, width, depth, nodeSize);
        _graphs.Add(graph);
        return graph;
    }

    /// <summary>Scans every graph fully.</summary>
    public void Scan()
    {
        for (int i = 0; i < _graphs.Count; i++) _graphs[i].Scan();
    }

    /// <summary>The graph a position lies on, else the first graph; null without graphs.</summary>
    public GridGraph? GraphAt(Vector3 position)
    {
        for (int i = 0; i < _graphs.Count; i++)
            if (_graphs[i].TryGetCell(position, out _)) return _graphs[i];
        return Grid;
    }

    protected internal override void OnCreate()
    {
        if (Active(World) == null) s_active.Set(World, this);
    }

    protected internal override void OnDestroy()
    {
        if (Active(World) == this) s_active.Set(World, null);
    }
}

using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics;

namespace Emberwake.Engine.Navigation;

/// <summary>
/// A flat, axis-aligned grid of square nodes centred on <see cref="Center"/>: node (x, z) covers
/// one node size square, column x along +X and row z along +Z. Each node is walkable or not and has
/// a ground height; <see cref="Scan"/> fills both from the world's colliders, tests and tools may
/// set walkability directly.
/// </summary>
public sealed class GridGraph
{
    private readonly PhysicsWorld _physics;
    private bool[] _walkable = Array.Empty<bool>();
    private float[] _heightAboveCenter = Array.Empty<float>();
    private GridPathSearch _search = null!;
    private Vector3 _center;

    public GridGraph(World world, int width, int depth, float nodeSize = 1f)
    {
        _physics = (world ?? throw new ArgumentNullException(nameof(world))).Physics;
        SetDimensions(width, depth, nodeSize);
    }

    /// <summary>World position of the grid's middle; moving it carries the node data along until the next scan.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (_center == value) return;
            _center = value;
            Version++;
        }
    }

    public int Width { get; private set; }
    public int Depth { get; private set; }
    public float NodeSize { get; private set; }
    public int NodeCount => Width * Depth;

    /// <summary>Layers whose solid colliders make a node unwalkable when scanning.</summary>
    public int ObstacleMask { get; set; }

    /// <summary>Layers the downward height ray hits when scanning; 0 leaves every node at the centre's height.</summary>
    public int HeightMask { get; set; }

    /// <summary>Width of the obstacle test box, in node sizes.</summary>
    public float CollisionDiameter { get; set; } = 1f;

    /// <summary>Height of the obstacle test box, in world units.</summary>
    public float CollisionHeight { get; set; } = 2f;

    /// <summary>Gap between the ground and the bottom of the obstacle test box, so the ground itself never blocks.</summary>
    public float CollisionOffset { get; set; } = 0.05f;

    /// <summary>The height ray starts this far above the centre and reaches as far below it.</summary>
    public float HeightRayReach { get; set; } = 100f;

    /// <summary>Changes whenever node data changes, so agents know their paths may be stale.</summary>
    public int Version { get; private set; }

    /// <summary>Resizes the grid; every node becomes walkable at the centre's height until the next scan.</summary>
    public void SetDimensions(int width, int depth, float nodeSize)
    {
        if (width < 1 || depth < 1) throw new ArgumentOutOfRangeException(nameof(width), $"A grid needs at least one node each way, got {width} x {depth}.");
        if ((long)width * depth > GridPathSearch.MaxNodes) throw new ArgumentOutOfRangeException(nameof(width), $"A grid of {width} x {depth} nodes is too large to search; at most {GridPathSearch.MaxNodes} nodes.");
        if (!(nodeSize > 0f)) throw new ArgumentOutOfRangeException(nameof(nodeSize), nodeSize, "Node size must be positive.");
        Width = width;
        Depth = depth;
        NodeSize = nodeSize;
        _walkable = new bool[width * depth];
        Array.Fill(_walkable, true);
        _heightAboveCenter = new float[width * depth];
        _search = new GridPathSearch(width, depth, _walkable);
        Version++;
    }

    // ---- nodes ----

    public bool IsWalkable(int x, int z) => InBounds(x, z) && _walkable[z * Width + x];

    public bool IsWalkable(GridCell cell) => IsWalkable(cell.X, cell.Z);

    public void SetWalkable(int x, int z, bool walkable)
    {
        if (!InBounds(x, z)) throw new ArgumentOutOfRangeException(nameof(x), $"Node ({x}, {z}) is outside the {Width} x {Depth} grid.");
        _walkable[z * Width + x] = walkable;
        Version++;
    }

    public bool InBounds(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    /// <summary>World position of a node's centre, on its ground height.</summary>
    public Vector3 NodePosition(int x, int z) =>
        PlanePosition(x, z) + new Vector3(0f, _heightAboveCenter[z * Width + x], 0f);

    public Vector3 NodePosition(GridCell cell) => NodePosition(cell.X, cell.Z);

    /// <summary>The node under a world position, ignoring height; false when the position lies off the grid.</summary>
    public bool TryGetCell(Vector3 position, out GridCell cell)
    {
        int x = (int)MathF.Floor((position.X - Center.X) / NodeSize + Width * 0.5f);
        int z = (int)MathF.Floor((position.Z - Center.Z) / NodeSize + Depth * 0.5f);
        cell = new GridCell(x, z);
        return InBounds(x, z);
    }

    /// <summary>The node under a position, or the nearest edge node for a position off the grid.</summary>
    public GridCell ClosestCell(Vector3 position)
    {
        TryGetCell(position, out var cell);
        return new GridCell(Math.Clamp(cell.X, 0, Width - 1), Math.Clamp(cell.Z, 0, Depth - 1));
    }

    /// <summary>The walkable node whose centre is nearest to <paramref name="position"/> across the plane.</summary>
    public bool TryGetNearestWalkable(Vector3 position, out GridCell nearest)
    {
        var origin = ClosestCell(position);
        nearest = origin;
        if (IsWalkable(origin)) return true;

        // Ring r holds the nodes r steps from the origin node; none of them can be nearer than
        // r node sizes minus the position's offset from the origin node.
        float offset = GroundPlane.Distance(position, PlanePosition(origin.X, origin.Z));
        float best = float.PositiveInfinity;
        int maxRing = Math.Max(Width, Depth);
        for (int r = 1; r <= maxRing && r * NodeSize - offset <= best; r++)
        {
            for (int dz = -r; dz <= r; dz++)
            {
                // Full rows on the ring's top and bottom, only the two ends in between.
                int step = dz == -r || dz == r ? 1 : 2 * r;
                for (int dx = -r; dx <= r; dx += step)
                {
                    int x = origin.X + dx, z = origin.Z + dz;
                    if (!IsWalkable(x, z)) continue;
                    float d = GroundPlane.Distance(position, PlanePosition(x, z));
                    if (d < best)
                    {
                        best = d;
                        nearest = new GridCell(x, z);
                    }
                }
            }
        }
        return best < float.PositiveInfinity;
    }

    // ---- scanning ----

    /// <summary>
    /// Rebuilds every node: its height from a downward ray against <see cref="HeightMask"/>, and
    /// walkable unless a solid collider on <see cref="ObstacleMask"/> overlaps a node-sized box
    /// standing on that height.
    /// </summary>
    public void Scan()
    {
        float halfWidth = CollisionDiameter * NodeSize * 0.5f;
        float halfHeight = CollisionHeight * 0.5f;
        var halfExtents = new Vector3(halfWidth, halfHeight, halfWidth);
        for (int z = 0; z < Depth; z++)
        {
            for (int x = 0; x < Width; x++)
            {
                var plane = PlanePosition(x, z);
                float ground = GroundHeight(plane);
                int i = z * Width + x;
                _heightAboveCenter[i] = ground - Center.Y;
                var boxCenter = new Vector3(plane.X, ground + CollisionOffset + halfHeight, plane.Z);
                _walkable[i] = ObstacleMask == 0 || !_physics.CheckBox(boxCenter, halfExtents, Quaternion.Identity, ObstacleMask);
            }
        }
        Version++;
    }

    private float GroundHeight(Vector3 plane)
    {
        if (HeightMask == 0) return Center.Y;
        var origin = plane + new Vector3(0f, HeightRayReach, 0f);
        return _physics.Raycast(origin, -Vector3.UnitY, out var hit, 2f * HeightRayReach, HeightMask) ? hit.Point.Y : Center.Y;
    }

    // ---- paths ----

    /// <summary>
    /// Fills <paramref name="path"/> with the corner points of a shortest path from
    /// <paramref name="start"/> to <paramref name="end"/>, each snapped to the nearest walkable node
    /// when its own node is blocked. The ends keep their exact positions across the plane when they
    /// lie on walkable nodes. False, with an empty path, when no path exists.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 end, List<Vector3> path)
    {
        path.Clear();
        if (!TryGetNearestWalkable(start, out var from) || !TryGetNearestWalkable(end, out var to)) return false;
        int startNode = from.Z * Width + from.X;
        int goalNode = to.Z * Width + to.X;
        if (!_search.Run(startNode, goalNode)) return false;

        WriteCorners(startNode, goalNode, path);
        KeepExactEnd(path, 0, start, from);
        KeepExactEnd(path, path.Count - 1, end, to);
        return true;
    }

    /// <summary>Walks back from the goal, keeping only nodes where the path turns or changes height.</summary>
    private void WriteCorners(int startNode, int goalNode, List<Vector3> path)
    {
        int node = goalNode;
        path.Add(NodePosition(node % Width, node / Width));
        while (true)
        {
            int parent = _search.ParentOf(node);
            if (parent < 0) break;
            int grand = _search.ParentOf(parent);
            bool straightOn = grand >= 0
                && Direction(node, parent) == Direction(parent, grand)
                && _heightAboveCenter[node] == _heightAboveCenter[parent]
                && _heightAboveCenter[parent] == _heightAboveCenter[grand];
            if (!straightOn) path.Add(NodePosition(parent % Width, parent / Width));
            node = parent;
        }
        if (startNode == goalNode) path.Add(path[0]);
        path.Reverse();
    }

    private void KeepExactEnd(List<Vector3> path, int index, Vector3 exact, GridCell snapped)
    {
        if (TryGetCell(exact, out var cell) && cell == snapped)
            path[index] = new Vector3(exact.X, path[index].Y, exact.Z);
    }

    private int Direction(int from, int to) =>
        (to / Width - from / Width + 1) * 3 + (to % Width - from % Width + 1);

    private Vector3 PlanePosition(int x, int z) => new(
        Center.X + ((x + 0.5f) - Width * 0.5f) * NodeSize,
        Center.Y,
        Center.Z + ((z + 0.5f) - Depth * 0.5f) * NodeSize);
}

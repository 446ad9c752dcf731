using System;
using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Physics;

/// <summary>
/// Broad phase: a grid of square cells over the ground plane (X and Z). A collider is listed in
/// every cell its bounds touch, widened by <see cref="Margin"/> so that a body moving a little
/// each step is not taken out and put back every time. Colliders that cover many cells or reach outside the grid are kept
/// in one list that every query checks. PERF: cell arrays only grow; nothing is allocated in
/// steady state.
/// </summary>
internal sealed class UniformGrid
{
    public const float Margin = 0.25f;
    private const int OversizedCellLimit = 64;

    private readonly SlotList<Collider> _oversized = new(static c => c.Placement.OversizedSlot, static (c, s) => c.Placement.OversizedSlot = s);
    private Collider[][] _cells = Array.Empty<Collider[]>();
    private int[] _counts = Array.Empty<int>();
    private int _stamp;
    private readonly Action<Collider>? _outside;

    /// <summary>A grid of 64 x 64 units around the origin; <paramref name="outside"/> hears of each collider placed reaching outside it.</summary>
    public UniformGrid(Action<Collider>? outside = null)
    {
        _outside = outside;
        Configure(Vector3.Zero, 64f, 64f, 2f);
    }

    public float MinX { get; private set; }
    public float MinZ { get; private set; }
    public float MaxX { get; private set; }
    public float MaxZ { get; private set; }
    public float CellSize { get; private set; }
    public int Columns { get; private set; }
    public int Rows { get; private set; }

    /// <summary>Sets the covered area; the caller re-inserts what it holds.</summary>
    public void Configure(Vector3 center, float width, float depth, float cellSize)
    {
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "Grid cells need a positive size.");
        if (!(width > 0f) || !(depth > 0f)) throw new ArgumentOutOfRangeException(nameof(width), "The grid needs a positive width and depth.");
        CellSize = cellSize;
        Columns = Math.Max(1, (int)MathF.Ceiling(width / cellSize));
        Rows = Math.Max(1, (int)MathF.Ceiling(depth / cellSize));
        MinX = center.X - Columns * cellSize * 0.5f;
        MinZ = center.Z - Rows * cellSize * 0.5f;
        MaxX = MinX + Columns * cellSize;
        MaxZ = MinZ + Rows * cellSize;
        _cells = new Collider[Columns * Rows][];
        for (int i = 0; i < _cells.Length; i++) _cells[i] = new Collider[4];
        _counts = new int[_cells.Length];
    }

    public SlotList<Collider> Oversized => _oversized;

    public int CellItems(int cell, out Collider[] items)
    {
        items = _cells[cell];
        return _counts[cell];
    }

    public void Insert(Collider c)
    {
        ref var p = ref c.Placement;
        var b = c.Shape.Bounds.Inflated(Margin);
        p.Placed = true;
        p.Version = c.ShapeVersion;
        bool inside = CellRange(b, out p.X0, out p.Z0, out p.X1, out p.Z1, clampOutside: false);
        if (!inside || (p.X1 - p.X0 + 1) * (p.Z1 - p.Z0 + 1) > OversizedCellLimit)
        {
            p.Oversized = true;
            _oversized.Add(c);
            if (!inside) _outside?.Invoke(c);
            return;
        }
        p.Oversized = false;
        for (int z = p.Z0; z <= p.Z1; z++)
            for (int x = p.X0; x <= p.X1; x++)
                AddToCell(z * Columns + x, c);
    }

    public void Remove(Collider c)
    {
        ref var p = ref c.Placement;
        if (!p.Placed) return;
        p.Placed = false;
        if (p.Oversized)
        {
            _oversized.Remove(c);
            return;
        }
        for (int z = p.Z0; z <= p.Z1; z++)
            for (int x = p.X0; x <= p.X1; x++)
                RemoveFromCell(z * Columns + x, c);
    }

    /// <summary>Moves a collider whose shape changed, unless it is still inside the cells it is listed in.</summary>
    public void Update(Collider c)
    {
        ref var p = ref c.Placement;
        p.Version = c.ShapeVersion;
        if (p.Placed && !p.Oversized && CellRange(c.Shape.Bounds, out int x0, out int z0, out int x1, out int z1, clampOutside: false) &&
            x0 >= p.X0 && z0 >= p.Z0 && x1 <= p.X1 && z1 <= p.Z1)
            return;
        Remove(c);
        Insert(c);
    }

    /// <summary>Starts a query: each collider is then visited once through <see cref="TryVisit"/>.</summary>
    public void BeginVisit() => _stamp++;

    public bool TryVisit(Collider c)
    {
        if (c.VisitStamp == _stamp) return false;
        c.VisitStamp = _stamp;
        return true;
    }

    /// <summary>Colliders whose bounds meet <paramref name="area"/>, each once, into a buffer that grows as needed.</summary>
    public int Gather(in Bounds area, ref Collider[] buffer) => Gather(area, PairFilter.Everything, ref buffer);

    /// <summary>
    /// As <see cref="Gather(in Bounds, ref Collider[])"/>, leaving out at once the colliders the
    /// filter says can never pair: in a crowd of overlapping senses most of a cell's list is skipped
    /// by two bit tests, before any shape is looked at.
    /// </summary>
    public int Gather(in Bounds area, in PairFilter filter, ref Collider[] buffer)
    {
        BeginVisit();
        int n = 0;
        for (int i = 0; i < _oversized.Count; i++)
            if (filter.Admits(_oversized[i])) Consider(_oversized[i], area, ref buffer, ref n);
        if (!CellRange(area, out int x0, out int z0, out int x1, out int z1, clampOutside: true)) return n;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int cell = z * Columns + x;
                var items = _cells[cell];
                for (int i = 0, count = _counts[cell]; i < count; i++)
                    if (filter.Admits(items[i])) Consider(items[i], area, ref buffer, ref n);
            }
        }
        return n;
    }

    private void Consider(Collider c, in Bounds area, ref Collider[] buffer, ref int n)
    {
        if (!TryVisit(c)) return;
        c.EnsureShape();
        if (!c.Shape.Bounds.Intersects(area)) return;
        if (n == buffer.Length) Array.Resize(ref buffer, n * 2);
        buffer[n++] = c;
    }

    /// <summary>
    /// The cells under <paramref name="b"/>. Without clamping, bounds reaching outside the grid give
    /// false (such colliders are oversized); with it, the part inside the grid is used.
    /// </summary>
    private bool CellRange(in Bounds b, out int x0, out int z0, out int x1, out int z1, bool clampOutside)
    {
        x0 = z0 = x1 = z1 = 0;
        bool inside = b.Min.X >= MinX && b.Max.X <= MaxX && b.Min.Z >= MinZ && b.Max.Z <= MaxZ;
        if (!inside && !clampOutside) return false;
        if (b.Max.X < MinX || b.Min.X > MaxX || b.Max.Z < MinZ || b.Min.Z > MaxZ) return false;
        x0 = CellIndex(b.Min.X, MinX, Columns);
        x1 = CellIndex(b.Max.X, MinX, Columns);
        z0 = CellIndex(b.Min.Z, MinZ, Rows);
        z1 = CellIndex(b.Max.Z, MinZ, Rows);
        return true;
    }

    public int CellIndex(float coord, float min, int count)
    {
        float f = (coord - min) / CellSize;
        if (!(f > 0f)) return 0;
        if (f >= count) return count - 1;
        return (int)f;
    }

    private void AddToCell(int cell, Collider c)
    {
        int n = _counts[cell];
        if (n == _cells[cell].Length) Array.Resize(ref _cells[cell], n * 2);
        _cells[cell][n] = c;
        _counts[cell] = n + 1;
    }

    private void RemoveFromCell(int cell, Collider c)
    {
        var items = _cells[cell];
        int n = _counts[cell];
        for (int i = 0; i < n; i++)
        {
            if (items[i] != c) continue;
            items[i] = items[n - 1];
            items[n - 1] = null!;
            _counts[cell] = n - 1;
            return;
        }
    }
}

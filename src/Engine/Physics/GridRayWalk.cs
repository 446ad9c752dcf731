/*
 * Steps through grid cells along a ray by always crossing the nearer of the next X and Z cell
 * borders. The constructor limits the ray to the grid's area and finds the first borders, then
 * each Next call returns the current cell and moves on. The struct changes as it walks, so a copy
 * continues separately.
 */
using System;
using System.Numerics;

namespace Emberwake.Engine.Physics;

/// <summary>
/// The grid cells a ray crosses, nearest first, each with the ray distance at which it is left;
/// a cell-by-cell digital line walk over X and Z.
/// </summary>
internal struct GridRayWalk
{
    private readonly int _columns, _rows, _stepX, _stepZ;
    private readonly float _deltaX, _deltaZ, _end;
    private int _x, _z;
    private float _nextX, _nextZ;
    private bool _done;

    public GridRayWalk(UniformGrid grid, Vector3 origin, Vector3 dir, float maxDistance)
    {
        _columns = grid.Columns;
        _rows = grid.Rows;
        float t0 = 0f, t1 = maxDistance;
        _done = !Bounds.Slab(origin.X, dir.X, grid.MinX, grid.MaxX, ref t0, ref t1) || !Bounds.Slab(origin.Z, dir.Z, grid.MinZ, grid.MaxZ, ref t0, ref t1);
        var start = origin + dir * t0;
        _x = grid.CellIndex(start.X, grid.MinX, _columns);
        _z = grid.CellIndex(start.Z, grid.MinZ, _rows);
        float size = grid.CellSize;
        _stepX = Math.Sign(dir.X);
        _stepZ = Math.Sign(dir.Z);
        _deltaX = _stepX != 0 ? size / MathF.Abs(dir.X) : float.PositiveInfinity;
        _deltaZ = _stepZ != 0 ? size / MathF.Abs(dir.Z) : float.PositiveInfinity;
        // Ray distance to the first X border ahead. With cell size 2, MinX 0, start.X 3 in cell 1,
        // dir.X 0.5 and t0 0, it is (4 - 3) / 0.5 = 2; later borders follow every 4.
        _nextX = _stepX > 0 ? t0 + (grid.MinX + (_x + 1) * size - start.X) / dir.X
            : _stepX < 0 ? t0 + (grid.MinX + _x * size - start.X) / dir.X
            : float.PositiveInfinity;
        _nextZ = _stepZ > 0 ? t0 + (grid.MinZ + (_z + 1) * size - start.Z) / dir.Z
            : _stepZ < 0 ? t0 + (grid.MinZ + _z * size - start.Z) / dir.Z
            : float.PositiveInfinity;
        _end = t1;
    }

    public bool Next(out int cell, out float exitDistance)
    {
        if (_done)
        {
            cell = -1;
            exitDistance = 0f;
            return false;
        }
        cell = _z * _columns + _x;
        if (_nextX < _nextZ)
        {
            exitDistance = _nextX;
            _x += _stepX;
            _nextX += _deltaX;
        }
        else
        {
            // A tie steps in Z first. A vertical ray also comes here with an infinite distance, so
            // it yields one cell and ends.
            exitDistance = _nextZ;
            _z += _stepZ;
            _nextZ += _deltaZ;
        }
        // The cell just computed is still returned; only the following call reports the end.
        if (exitDistance >= _end || _x < 0 || _x >= _columns || _z < 0 || _z >= _rows)
        {
            _done = true;
            exitDistance = MathF.Min(exitDistance, _end);
        }
        return true;
    }
}

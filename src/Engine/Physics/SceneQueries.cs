using System;
using System.Numerics;
using Emberwake.Engine.Physics.Geometry;

namespace Emberwake.Engine.Physics;

/// <summary>
/// Ray casts, box casts and overlap tests over the broad-phase grid. Rays walk the grid cell by
/// cell and stop once the nearest hit lies before the next cell; the others gather the cells
/// under their bounds. PERF: reuses one candidate buffer; nothing is allocated per query.
/// </summary>
internal sealed class SceneQueries
{
    // An unbounded box cast still needs finite bounds to gather over.
    private const float FarDistance = 10_000f;

    private readonly UniformGrid _grid;
    private Collider[] _candidates = new Collider[64];

    public SceneQueries(UniformGrid grid) => _grid = grid;

    public void CastRay<TSink>(Vector3 origin, Vector3 dir, int layerMask, bool hitTriggers, ref TSink sink) where TSink : struct, IHitSink
    {
        _grid.BeginVisit();
        var oversized = _grid.Oversized;
        for (int i = 0; i < oversized.Count; i++) TestRay(oversized[i], origin, dir, layerMask, hitTriggers, ref sink);
        var walk = new GridRayWalk(_grid, origin, dir, sink.Limit);
        while (walk.Next(out int cell, out float exit))
        {
            int n = _grid.CellItems(cell, out var items);
            for (int i = 0; i < n; i++) TestRay(items[i], origin, dir, layerMask, hitTriggers, ref sink);
            // Anything nearer than this cell's far edge would have been listed in a cell already walked.
            if (sink.Limit <= exit) break;
        }
    }

    private void TestRay<TSink>(Collider c, Vector3 origin, Vector3 dir, int layerMask, bool hitTriggers, ref TSink sink) where TSink : struct, IHitSink
    {
        if (!_grid.TryVisit(c) || !Accepts(c, layerMask, hitTriggers)) return;
        c.EnsureShape();
        if (!RayTests.Cast(c.Shape, origin, dir, sink.Limit, out float t, out var normal)) return;
        sink.Add(new RaycastHit { Collider = c, Point = origin + dir * t, Normal = normal, Distance = t });
    }

    public void CastBox<TSink>(in WorldShape box, Vector3 dir, int layerMask, bool hitTriggers, ref TSink sink) where TSink : struct, IHitSink
    {
        float reach = MathF.Min(sink.Limit, FarDistance);
        int n = _grid.Gather(box.Bounds.Swept(dir * reach), ref _candidates);
        var boxExtents = box.Bounds.Extents;
        for (int i = 0; i < n; i++)
        {
            var c = _candidates[i];
            _candidates[i] = null!;
            if (!Accepts(c, layerMask, hitTriggers)) continue;
            // PERF: the box's centre must pass within the collider's bounds grown by the box's own extents.
            float limit = MathF.Min(sink.Limit, reach);
            var grown = new Bounds(c.Shape.Bounds.Min - boxExtents, c.Shape.Bounds.Max + boxExtents);
            if (!grown.IntersectsRay(box.Center, dir, limit)) continue;
            if (!BoxSweep.Cast(box, dir, limit, c.Shape, out float t, out var contact)) continue;
            sink.Add(new RaycastHit { Collider = c, Point = contact.Point, Normal = contact.Normal, Distance = t });
        }
    }

    /// <summary>Colliders interpenetrating the shape (touching surfaces do not count); with no buffer, stops at the first.</summary>
    public int Overlap(in WorldShape shape, Collider[]? results, int layerMask, bool hitTriggers)
    {
        int n = _grid.Gather(shape.Bounds, ref _candidates);
        int found = 0;
        int capacity = results?.Length ?? 1;
        for (int i = 0; i < n; i++)
        {
            var c = _candidates[i];
            _candidates[i] = null!;
            if (found == capacity || !Accepts(c, layerMask, hitTriggers)) continue;
            ShapeContact.Compute(shape, c.Shape, out var contact);
            if (contact.Separation >= 0f) continue;
            if (results != null) results[found] = c;
            found++;
        }
        return found;
    }

    private static bool Accepts(Collider c, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << c.Layer)) != 0 && (hitTriggers || !c.IsTrigger);
}

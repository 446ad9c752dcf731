using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics.Geometry;

namespace Emberwake.Engine.Physics;

/// <summary>
/// The world's physics: bodies, colliders, contacts, triggers and queries.
///
/// Each physics step integrates the bodies, pushes bodies out of solid colliders, then reports
/// trigger and collision enter, stay and exit to the live components of both objects. Triggers
/// fire when a trigger and another collider overlap and at least one of them belongs to a body
/// (on its own object or an ancestor). A collider that is disabled, deactivated or destroyed
/// while touching something has its exits reported at the start of the next physics step.
///
/// Queries see colliders where their transforms are now: the first query after any transform
/// changed brings shapes and grid cells up to date.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly SlotList<Collider> _colliders = new(static c => c.Slot, static (c, s) => c.Slot = s);
    private readonly SlotList<Rigidbody> _bodies = new(static b => b.Slot, static (b, s) => b.Slot = s);
    private readonly UniformGrid _grid;
    private readonly LayerMatrix _layers = new();
    private readonly PhysicsEvents _events;
    private readonly ContactPairs _pairs;
    private readonly ContactSolver _solver;
    private readonly SceneQueries _queries;
    private int _nextColliderId;
    private int _syncedPoses = -1;
    private bool _warnedOutside;

    internal PhysicsWorld(World world)
    {
        _world = world;
        _grid = new UniformGrid(WarnOutside);
        _events = new PhysicsEvents(world);
        _pairs = new ContactPairs(_events);
        _solver = new ContactSolver(_grid, _layers, _pairs);
        _queries = new SceneQueries(_grid);
    }

    /// <summary>Acceleration of bodies that use gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Bodies taking part now (enabled, on active objects): none means a step moves nothing.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Grows whenever a body joins or leaves, so colliders know to look for theirs again.</summary>
    internal int BodyEpoch { get; private set; }

    /// <summary>
    /// Sets the area the broad-phase grid covers on the ground plane and its cell size. Colliders
    /// outside still work, checked by every query (the first is named in a warning); the default
    /// is 64 x 64 units around the origin in 2-unit cells.
    /// </summary>
    public void ConfigureGrid(Vector3 center, float width, float depth, float cellSize)
    {
        for (int i = 0; i < _colliders.Count; i++) _grid.Remove(_colliders[i]);
        _grid.Configure(center, width, depth, cellSize);
        for (int i = 0; i < _colliders.Count; i++) _grid.Insert(_colliders[i]);
    }

    /// <summary>Colliders reaching outside the grid are checked by every query: the first one is named once a world, so a grid that misses its stage shows.</summary>
    private void WarnOutside(Collider c)
    {
        if (_warnedOutside) return;
        _warnedOutside = true;
        _world.Log.Warning($"Collider on '{c.GameObject.Name}' reaches outside the physics grid (x {_grid.MinX}..{_grid.MaxX}, z {_grid.MinZ}..{_grid.MaxZ}); " +
            "every query checks colliders outside it, so ConfigureGrid should cover the world. Others outside are not reported.");
    }

    /// <summary>Whether colliders on the two layers push each other and fire triggers.</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide) => _layers.Set(layerA, layerB, collide);

    public bool LayersCollide(int layerA, int layerB)
    {
        LayerMatrix.Check(layerA);
        LayerMatrix.Check(layerB);
        return _layers.Collide(layerA, layerB);
    }

    // ---- queries ----

    /// <summary>First solid collider on <paramref name="layerMask"/> along the ray.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerTable.Everything, bool hitTriggers = false)
    {
        hit = default;
        if (!PrepareCast(ref direction, maxDistance)) return false;
        var sink = new NearestHit(maxDistance);
        _queries.CastRay(origin, direction, layerMask, hitTriggers, ref sink);
        hit = sink.Hit;
        return sink.Found;
    }

    /// <summary>Every collider along the ray, nearest first, written into <paramref name="results"/>; returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = LayerTable.Everything, bool hitTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!PrepareCast(ref direction, maxDistance)) return 0;
        var sink = new HitList(results, maxDistance);
        _queries.CastRay(origin, direction, layerMask, hitTriggers, ref sink);
        sink.Sort();
        return sink.Count;
    }

    /// <summary>Colliders touching the sphere, written into <paramref name="results"/> in no particular order; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = LayerTable.Everything, bool hitTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        SyncIfStale();
        return _queries.Overlap(WorldShape.Rounded(center, center, radius), results, layerMask, hitTriggers);
    }

    /// <summary>Whether any collider on the mask overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = LayerTable.Everything, bool hitTriggers = false)
    {
        SyncIfStale();
        return _queries.Overlap(WorldShape.Rounded(center, center, radius), null, layerMask, hitTriggers) > 0;
    }

    /// <summary>Whether any collider on the mask overlaps the oriented box.</summary>
    public bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = LayerTable.Everything, bool hitTriggers = false)
    {
        SyncIfStale();
        return _queries.Overlap(WorldShape.Box(center, orientation, halfExtents), null, layerMask, hitTriggers) > 0;
    }

    /// <summary>Colliders overlapping the oriented box, written into <paramref name="results"/> in no particular order; returns how many.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = LayerTable.Everything, bool hitTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        SyncIfStale();
        return _queries.Overlap(WorldShape.Box(center, orientation, halfExtents), results, layerMask, hitTriggers);
    }

    /// <summary>Sweeps an oriented box along a direction; the first solid collider it meets. A box that starts inside a collider hits it at distance 0.</summary>
    public bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion orientation, float maxDistance = float.PositiveInfinity, int layerMask = LayerTable.Everything, bool hitTriggers = false)
    {
        hit = default;
        if (!PrepareCast(ref direction, maxDistance)) return false;
        var sink = new NearestHit(maxDistance);
        _queries.CastBox(WorldShape.Box(center, orientation, halfExtents), direction, layerMask, hitTriggers, ref sink);
        hit = sink.Hit;
        return sink.Found;
    }

    /// <summary>Every collider the swept box meets, nearest first, written into <paramref name="results"/>; returns how many.</summary>
    public int BoxCastAll(Vector3 center, Vector3 halfExtents, Vector3 direction, RaycastHit[] results, Quaternion orientation, float maxDistance = float.PositiveInfinity, int layerMask = LayerTable.Everything, bool hitTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!PrepareCast(ref direction, maxDistance)) return 0;
        var sink = new HitList(results, maxDistance);
        _queries.CastBox(WorldShape.Box(center, orientation, halfExtents), direction, layerMask, hitTriggers, ref sink);
        sink.Sort();
        return sink.Count;
    }

    /// <summary>Normalises the direction; a zero or broken direction, or a negative length, casts nothing.</summary>
    private bool PrepareCast(ref Vector3 direction, float maxDistance)
    {
        float len = direction.Length();
        if (!(len > 1e-12f) || float.IsInfinity(len) || !(maxDistance >= 0f)) return false;
        direction /= len;
        SyncIfStale();
        return true;
    }

    // ---- membership ----

    internal void Register(Collider c)
    {
        if (c.IsRegistered) return;
        if (c.Id == 0) c.Id = ++_nextColliderId;
        _colliders.Add(c);
        c.EnsureShape();
        _grid.Insert(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.IsRegistered) return;
        _colliders.Remove(c);
        _grid.Remove(c);
        _pairs.Forget(c);
    }

    internal void Refresh(Collider c)
    {
        c.EnsureShape();
        _grid.Update(c);
    }

    internal void Register(Rigidbody b)
    {
        _bodies.Add(b);
        BodyEpoch++;
    }

    internal void Unregister(Rigidbody b)
    {
        _bodies.Remove(b);
        BodyEpoch++;
    }

    // ---- stepping ----

    /// <summary>One fixed step: integrate bodies, resolve contacts, report collisions and triggers.</summary>
    internal void Step(float fixedDelta)
    {
        // Exits of colliders that left since the last step, and notices raised by its hooks.
        _events.Deliver();
        for (int i = 0; i < _bodies.Count; i++) BodyIntegrator.Step(_bodies[i], fixedDelta, Gravity);
        Sync();
        _pairs.BeginStep();
        _solver.Run(_colliders);
        Sync();
        _pairs.EndStep();
        _events.Deliver();
    }

    private void SyncIfStale()
    {
        if (_world.PoseChanges != _syncedPoses) Sync();
    }

    /// <summary>Refreshes every shape from its transform and moves colliders that left their grid cells.</summary>
    private void Sync()
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            c.EnsureShape();
            if (c.Placement.Version != c.ShapeVersion) _grid.Update(c);
        }
        _syncedPoses = _world.PoseChanges;
    }
}

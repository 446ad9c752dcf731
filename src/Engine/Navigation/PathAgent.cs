using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Navigation;

/// <summary>
/// Walks its object along grid paths toward <see cref="Destination"/> on every frame: searches a
/// path on the active <see cref="Pathfinder"/>'s grid, follows its corners at up to
/// <see cref="MaxSpeed"/>, slows down near the end, stops within <see cref="EndReachedDistance"/>
/// of it and turns to face the way it goes. Height follows the grid's ground; the position is set
/// directly, a body on the object only resolves overlaps afterwards.
/// </summary>
public sealed class PathAgent : Component
{
    // Slowing down never drops below this share of the top speed, so the end is still reached.
    private const float MinSlowdownFactor = 0.1f;

    private readonly List<Vector3> _path = new();
    private readonly List<float> _lengthAfter = new();
    private int _next;
    private Vector3 _destination;
    private Vector3 _searchedDestination;
    private GridGraph? _searchedGraph;
    private int _searchedVersion;
    private bool _searchForced = true;
    private float _nextSearchTime;
    private bool _warnedNoGrid;

    public float MaxSpeed { get; set; } = 5f;

    /// <summary>A stopped agent keeps its path and keeps searching but does not move or turn.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Within this distance of the end of the path the agent slows down.</summary>
    public float SlowdownDistance { get; set; } = 0.6f;

    /// <summary>Within this distance of the end of the path the agent stops and counts as arrived.</summary>
    public float EndReachedDistance { get; set; } = 0.2f;

    /// <summary>Seconds of game time between automatic path searches.</summary>
    public float RepathRate { get; set; } = 0.5f;

    /// <summary>Turning speed toward the direction of travel, in degrees per second.</summary>
    public float RotationSpeed { get; set; } = 360f;

    public bool EnableRotation { get; set; } = true;

    public Vector3 Destination
    {
        get => _destination;
        set
        {
            _destination = value;
            HasDestination = true;
        }
    }

    public bool HasDestination { get; private set; }

    public bool HasPath => _path.Count > 0;

    /// <summary>The corner points of the current path, from where the search started to its end.</summary>
    public IReadOnlyList<Vector3> Path => _path;

    /// <summary>How far the agent moved per second over the last frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Distance left along the path across the plane; infinite without a path.</summary>
    public float RemainingDistance =>
        HasPath ? GroundPlane.Distance(Transform.Position, _path[_next]) + _lengthAfter[_next] : float.PositiveInfinity;

    /// <summary>Within <see cref="EndReachedDistance"/> of the end of the current path.</summary>
    public bool ReachedEndOfPath => HasPath && RemainingDistance <= EndReachedDistance;

    /// <summary>Within <see cref="EndReachedDistance"/> of the destination itself, measured along the path.</summary>
    public bool ReachedDestination =>
        HasDestination && HasPath && RemainingDistance + GroundPlane.Distance(_path[^1], _destination) <= EndReachedDistance;

    /// <summary>Drops the destination and the path; the agent stands still until given a new one.</summary>
    public void ClearDestination()
    {
        HasDestination = false;
        ClearPath();
    }

    /// <summary>Searches a path to the destination now; false when there is none (the agent then has no path).</summary>
    public bool SearchPath()
    {
        var grid = Pathfinder.Active(World)?.GraphAt(Transform.Position);
        _nextSearchTime = Time.Time + RepathRate;
        _searchForced = false;
        _searchedDestination = _destination;
        _searchedGraph = grid;
        _searchedVersion = grid?.Version ?? 0;
        if (grid == null)
        {
            WarnNoGrid();
            ClearPath();
            return false;
        }
        if (!HasDestination || !grid.FindPath(Transform.Position, _destination, _path))
        {
            ClearPath();
            return false;
        }
        MeasurePath();
        return true;
    }

    /// <summary>Moves the object at once; by default the path is dropped and searched again on the next frame.</summary>
    public void Teleport(Vector3 position, bool clearPath = true)
    {
        Transform.Position = position;
        if (!clearPath) return;
        ClearPath();
        _searchForced = true;
        _nextSearchTime = 0f;
    }

    protected internal override void OnUpdate()
    {
        if (SearchDue()) SearchPath();
        float dt = Time.DeltaTime;
        Velocity = Vector3.Zero;
        if (IsStopped || !HasPath || dt <= 0f || ReachedEndOfPath) return;

        var from = Transform.Position;
        var to = StepAlongPath(from, CurrentSpeed() * dt);
        Transform.Position = to;
        Velocity = (to - from) / dt;
        TurnToward(to - from, dt);
    }

    protected internal override void OnDisable() => Velocity = Vector3.Zero;

    private bool SearchDue()
    {
        if (!HasDestination || Time.Time < _nextSearchTime) return false;
        var grid = Pathfinder.Active(World)?.GraphAt(Transform.Position);
        return _searchForced
            || grid != _searchedGraph
            || (grid != null && grid.Version != _searchedVersion)
            || _destination != _searchedDestination
            || !ReachedEndOfPath;
    }

    private float CurrentSpeed()
    {
        float remaining = RemainingDistance;
        if (SlowdownDistance <= 0f || remaining >= SlowdownDistance) return MaxSpeed;
        return MaxSpeed * MathF.Max(remaining / SlowdownDistance, MinSlowdownFactor);
    }

    /// <summary>Spends <paramref name="distance"/> along the path's corners; height follows the current segment.</summary>
    private Vector3 StepAlongPath(Vector3 position, float distance)
    {
        var flat = new Vector2(position.X, position.Z);
        while (true)
        {
            var corner = _path[_next];
            var target = new Vector2(corner.X, corner.Z);
            float gap = Vector2.Distance(flat, target);
            if (gap > distance)
            {
                flat += (target - flat) * (distance / gap);
                break;
            }
            flat = target;
            distance -= gap;
            if (_next == _path.Count - 1) break;
            _next++;
        }
        return new Vector3(flat.X, SegmentHeight(flat), flat.Y);
    }

    private float SegmentHeight(Vector2 flat)
    {
        var end = _path[_next];
        if (_next == 0) return end.Y;
        var start = _path[_next - 1];
        float length = GroundPlane.Distance(start, end);
        if (length <= 0f) return end.Y;
        float left = Vector2.Distance(flat, new Vector2(end.X, end.Z));
        return end.Y + (start.Y - end.Y) * Math.Clamp(left / length, 0f, 1f);
    }

    private void TurnToward(Vector3 moved, float dt)
    {
        if (!EnableRotation || moved.X * moved.X + moved.Z * moved.Z < 1e-10f) return;
        float wanted = MathF.Atan2(moved.X, moved.Z) * Angles.Rad2Deg;
        var euler = Transform.EulerAngles;
        float maxTurn = RotationSpeed * dt;
        float yaw = euler.Y + Math.Clamp(Angles.DeltaAngle(euler.Y, wanted), -maxTurn, maxTurn);
        Transform.Rotation = Angles.Euler(euler.X, yaw, euler.Z);
    }

    private void MeasurePath()
    {
        _lengthAfter.Clear();
        for (int i = 0; i < _path.Count; i++) _lengthAfter.Add(0f);
        for (int i = _path.Count - 2; i >= 0; i--)
            _lengthAfter[i] = _lengthAfter[i + 1] + GroundPlane.Distance(_path[i], _path[i + 1]);
        _next = _path.Count > 1 ? 1 : 0;
    }

    private void ClearPath()
    {
        _path.Clear();
        _lengthAfter.Clear();
        _next = 0;
    }

    private void WarnNoGrid()
    {
        if (_warnedNoGrid) return;
        _warnedNoGrid = true;
        NavigationLog.Warning(World, $"{this}: no path-finding grid in the scene; the agent stands still.");
    }
}

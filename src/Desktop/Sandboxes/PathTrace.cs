using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Navigation;
using Emberwake.Engine.Rendering;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>Draws the current path of <see cref="Agent"/> with the line renderer on this object, just above the ground.</summary>
public sealed class PathTrace : Component
{
    /// <summary>Corners beyond this many are dropped from the drawing, all but the last.</summary>
    public const int MaxCorners = 48;

    private LineRenderer? _line;

    public PathAgent? Agent { get; set; }
    public float Lift { get; set; } = 0.15f;

    /// <summary>How many of the line's points are path corners; the rest sit on the last one.</summary>
    public int CornerCount { get; private set; }

    protected override void OnStart()
    {
        _line = GameObject.GetComponent<LineRenderer>();
        // PERF: the line keeps a fixed number of points, so a path of another length never
        // resizes it; spare points sit on the last corner, where their segments have no length.
        if (_line != null) _line.PositionCount = MaxCorners;
    }

    protected override void OnLateUpdate()
    {
        if (_line == null || Agent == null) return;
        var path = Agent.Path;
        var lift = new Vector3(0f, Lift, 0f);
        int n = Math.Min(path.Count, MaxCorners);
        for (int i = 0; i < n - 1; i++) _line.SetPosition(i, path[i] + lift);
        var last = n > 0 ? path[path.Count - 1] + lift : Agent.Transform.Position + lift;
        for (int i = Math.Max(n - 1, 0); i < MaxCorners; i++) _line.SetPosition(i, last);
        CornerCount = n;
    }
}

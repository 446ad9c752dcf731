using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Navigation;
using Emberwake.Engine.Rendering;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>Draws the current path of <see cref="Agent"/> with the line renderer on this object, just above the ground.</summary>
public sealed class PathTrace : Component
{
    private LineRenderer? _line;

    public PathAgent? Agent { get; set; }
    public float Lift { get; set; } = 0.15f;

    protected override void OnStart() => _line = GameObject.GetComponent<LineRenderer>();

    protected override void OnLateUpdate()
    {
        if (_line == null || Agent == null) return;
        var path = Agent.Path;
        var lift = new Vector3(0f, Lift, 0f);
        _line.PositionCount = path.Count;
        for (int i = 0; i < path.Count; i++) _line.SetPosition(i, path[i] + lift);
    }
}

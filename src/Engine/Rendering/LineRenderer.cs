using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Rendering;

/// <summary>A glowing band through a list of points (a beam), drawn facing the camera.</summary>
public sealed class LineRenderer : Component
{
    private Vector3[] _points = new Vector3[2];

    public Color Color { get; set; } = Color.White;
    public float Width { get; set; } = 0.1f;

    /// <summary>Points are in world space; otherwise in this object's local space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public int PositionCount
    {
        get => _points.Length;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "A line cannot have fewer than no points.");
            Array.Resize(ref _points, value);
        }
    }

    public void SetPosition(int index, Vector3 position) => _points[index] = position;

    public Vector3 GetPosition(int index) => _points[index];

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 WorldPoint(int index) => UseWorldSpace ? _points[index] : Transform.TransformPoint(_points[index]);

    protected internal override void OnEnable() => World.Rendering.AddLine(this);
    protected internal override void OnDisable() => World.Rendering.RemoveLine(this);
}

using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Rendering;

/// <summary>A glowing band through a list of points (a beam), drawn facing the camera.</summary>
public sealed class LineRenderer : Component
{
    private Vector3[] _points = new Vector3[2];
    private int _count = 2;

    public Color Color { get; set; } = Color.White;
    public float Width { get; set; } = 0.1f;

    /// <summary>Points are in world space; otherwise in this object's local space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>
    /// How many points the line has. PERF: the storage only ever grows, so a line whose length
    /// changes every frame (a path being walked) allocates nothing once it has been its longest.
    /// </summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "A line cannot have fewer than no points.");
            if (value > _points.Length) Array.Resize(ref _points, Math.Max(value, _points.Length * 2));
            _count = value;
        }
    }

    public void SetPosition(int index, Vector3 position) => _points[Checked(index)] = position;

    public Vector3 GetPosition(int index) => _points[Checked(index)];

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 WorldPoint(int index) => UseWorldSpace ? _points[Checked(index)] : Transform.TransformPoint(_points[Checked(index)]);

    private int Checked(int index) =>
        (uint)index < (uint)_count ? index : throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {_count} points.");

    protected internal override void OnEnable() => World.Rendering.AddLine(this);
    protected internal override void OnDisable() => World.Rendering.RemoveLine(this);
}

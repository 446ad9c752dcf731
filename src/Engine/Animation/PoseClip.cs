using System;
using System.Numerics;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Animation;

/// <summary>
/// Offsets one transform by a position, a rotation and a scale factor, scaled along a
/// <see cref="ClipShape"/> that repeats <see cref="Cycles"/> times per state cycle.
/// </summary>
public sealed class PoseClip : AnimationClip
{
    public PoseClip(string? child, ClipShape shape, Vector3 position = default, Vector3 rotationDegrees = default, Vector3? scaleFactor = null, int cycles = 1)
    {
        Child = child;
        Shape = shape;
        Position = position;
        RotationDegrees = rotationDegrees;
        ScaleFactor = scaleFactor ?? Vector3.One;
        Cycles = Math.Max(1, cycles);
    }

    /// <summary>The descendant it drives by name; null drives the animator's own object.</summary>
    public string? Child { get; }
    public ClipShape Shape { get; }

    /// <summary>Full position offset along the transform's own axes.</summary>
    public Vector3 Position { get; }

    /// <summary>Full rotation offset as Euler angles in degrees (pitch, yaw, roll).</summary>
    public Vector3 RotationDegrees { get; }

    /// <summary>Full scale factor (1 leaves the scale alone).</summary>
    public Vector3 ScaleFactor { get; }
    public int Cycles { get; }

    public override void Apply(ClipContext context, float normalizedTime, float weight)
    {
        float repeated = normalizedTime * Cycles;
        // The very end of a cycle stays at 1 rather than wrapping to 0, so a clamped state ends on its last pose.
        float phase = repeated > 0f && repeated == MathF.Floor(repeated) ? 1f : repeated - MathF.Floor(repeated);
        float s = ClipShapes.Evaluate(Shape, phase) * weight;
        context.Offset(Child, Position * s, Angles.Euler(RotationDegrees * s), Vector3.One + (ScaleFactor - Vector3.One) * s);
    }
}

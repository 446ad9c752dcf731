using System;

namespace Emberwake.Engine.Animation;

/// <summary>How much of a pose clip's full offset applies over one cycle.</summary>
public enum ClipShape
{
    /// <summary>The full offset throughout (a held crouch).</summary>
    Hold,

    /// <summary>0, up to the full offset at mid-cycle, back to 0 (a lunge, a pulse).</summary>
    Pulse,

    /// <summary>A full sine: out to the offset, through rest, to the opposite side and back (a bob, a sway).</summary>
    Wave,

    /// <summary>Rising evenly from 0 to the full offset (a spin of whole turns).</summary>
    Ramp,
}

internal static class ClipShapes
{
    public static float Evaluate(ClipShape shape, float t) => shape switch
    {
        ClipShape.Hold => 1f,
        ClipShape.Pulse => MathF.Sin(t * MathF.PI),
        ClipShape.Wave => MathF.Sin(t * 2f * MathF.PI),
        _ => t,
    };
}

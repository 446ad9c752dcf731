using System.Numerics;

namespace Emberwake.Engine.Animation;

/// <summary>Ready-made procedural clips for templates; <paramref name="child"/> null means the animator's own object.</summary>
public static class StockClips
{
    /// <summary>Rises and sinks by <paramref name="height"/> around rest, <paramref name="cycles"/> times per state cycle.</summary>
    public static PoseClip Bob(string? child, float height, int cycles = 1) =>
        new(child, ClipShape.Wave, position: new Vector3(0f, height, 0f), cycles: cycles);

    /// <summary>Thrusts forward by <paramref name="distance"/> and comes back (a strike).</summary>
    public static PoseClip Lunge(string? child, float distance) =>
        new(child, ClipShape.Pulse, position: new Vector3(0f, 0f, distance));

    /// <summary>Holds low: lowered by <paramref name="drop"/> and squashed to <paramref name="heightFactor"/> of its height.</summary>
    public static PoseClip Crouch(string? child, float drop, float heightFactor = 0.8f) =>
        new(child, ClipShape.Hold, position: new Vector3(0f, -drop, 0f), scaleFactor: new Vector3(1f, heightFactor, 1f));

    /// <summary>Squashes by <paramref name="amount"/> of its height and bulges sideways, then recovers.</summary>
    public static PoseClip Squash(string? child, float amount) =>
        new(child, ClipShape.Pulse, scaleFactor: new Vector3(1f + amount / 2f, 1f - amount, 1f + amount / 2f));

    /// <summary>Swells evenly by <paramref name="amount"/> and back (a UI pop, a glow).</summary>
    public static PoseClip ScalePulse(string? child, float amount, int cycles = 1) =>
        new(child, ClipShape.Pulse, scaleFactor: new Vector3(1f + amount), cycles: cycles);

    /// <summary>Turns <paramref name="turns"/> whole times about its vertical axis per state cycle.</summary>
    public static PoseClip Spin(string? child, int turns = 1) =>
        new(child, ClipShape.Ramp, rotationDegrees: new Vector3(0f, 360f, 0f), cycles: turns);

    /// <summary>Rocks by <paramref name="degrees"/> of roll to either side.</summary>
    public static PoseClip Sway(string? child, float degrees, int cycles = 1) =>
        new(child, ClipShape.Wave, rotationDegrees: new Vector3(0f, 0f, degrees), cycles: cycles);

    /// <summary>Fades a screen or widget in from transparent over the state's cycle.</summary>
    public static FadeClip FadeIn(string? child) => new(child, 0f, 1f);

    /// <summary>Fades a screen or widget out to transparent over the state's cycle.</summary>
    public static FadeClip FadeOut(string? child) => new(child, 1f, 0f);
}

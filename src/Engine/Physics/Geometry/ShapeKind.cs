namespace Emberwake.Engine.Physics.Geometry;

internal enum ShapeKind : byte
{
    /// <summary>An oriented box.</summary>
    Box,

    /// <summary>A segment swept by a sphere: a capsule, or a sphere when both ends meet.</summary>
    Rounded,
}

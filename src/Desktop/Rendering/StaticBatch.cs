using System.Numerics;
using Emberwake.Engine.Rendering;

namespace Emberwake.Desktop.Rendering;

/// <summary>Static renderers of one material, layer and ground cell merged into one mesh in world space.</summary>
internal sealed record StaticBatch(Material Material, int Layer, GpuMesh Mesh, Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public float Radius => (Max - Min).Length() * 0.5f;
}

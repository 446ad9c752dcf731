using System;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Parts;

/// <summary>One place to turn a few shape calls into a named mesh, for bodies and props built from the engine's solids.</summary>
public static class MeshKit
{
    public static Mesh Solid(string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.Build(name);
    }

    /// <summary>A mesh built on first use and shared by every template copy after that.</summary>
    public static Lazy<Mesh> Shared(string name, Action<MeshBuilder> build) => new(() => Solid(name, build));
}

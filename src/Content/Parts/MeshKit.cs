using System;
using System.Collections.Generic;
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

    private static readonly Dictionary<string, Mesh> Built = new();

    /// <summary>The mesh of this name, built by <paramref name="build"/> the first time it is asked for.</summary>
    public static Mesh Once(string name, Action<MeshBuilder> build)
    {
        lock (Built)
        {
            if (!Built.TryGetValue(name, out var mesh)) Built.Add(name, mesh = Solid(name, build));
            return mesh;
        }
    }
}

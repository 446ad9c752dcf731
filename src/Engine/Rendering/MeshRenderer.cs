using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform, on the object's layer.</summary>
public sealed class MeshRenderer : Component
{
    private Mesh? _mesh;
    private Material? _material;
    private bool _static;

    /// <summary>The key of its current membership in the scene's static set (see <see cref="RenderScene.StaticVersion"/>).</summary>
    internal long StaticKey;

    public Mesh? Mesh
    {
        get => _mesh;
        set { _mesh = value; Changed(); }
    }

    public Material? Material
    {
        get => _material;
        set { _material = value; Changed(); }
    }

    /// <summary>
    /// Scenery that never moves once shown: the host merges static renderers into a few large
    /// meshes, so moving one after it is shown has no effect until the set of static renderers changes.
    /// </summary>
    public bool Static
    {
        get => _static;
        set
        {
            if (_static == value) return;
            bool registered = IsActiveAndEnabled;
            if (registered) World.Rendering.RemoveRenderer(this);
            _static = value;
            if (registered) World.Rendering.AddRenderer(this);
        }
    }

    /// <summary>World-space bounding sphere of the mesh.</summary>
    public (Vector3 Center, float Radius) WorldBounds
    {
        get
        {
            if (_mesh == null) return (Transform.Position, 0f);
            var scale = Transform.LossyScale;
            float s = System.MathF.Max(System.MathF.Abs(scale.X), System.MathF.Max(System.MathF.Abs(scale.Y), System.MathF.Abs(scale.Z)));
            return (Transform.TransformPoint(_mesh.BoundsCenter), _mesh.BoundsRadius * s);
        }
    }

    private void Changed()
    {
        if (_static && IsActiveAndEnabled) World.Rendering.StaticChanged();
    }

    protected internal override void OnEnable() => World.Rendering.AddRenderer(this);
    protected internal override void OnDisable() => World.Rendering.RemoveRenderer(this);
}

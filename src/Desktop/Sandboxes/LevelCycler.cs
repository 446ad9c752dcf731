using Emberwake.Engine.Core;
using Emberwake.Engine.Rendering;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>Fills its renderer's "_Level" from empty to full over and over, like an interaction bar.</summary>
public sealed class LevelCycler : Component
{
    private Material? _material;

    public float Seconds { get; set; } = 4f;

    protected override void OnStart()
    {
        var renderer = GameObject.GetComponent<MeshRenderer>();
        if (renderer?.Material == null) return;
        // Its own instance, so other users of the material keep their level.
        _material = new Material(renderer.Material);
        renderer.Material = _material;
    }

    protected override void OnUpdate() => _material?.SetFloat(MaterialProperty.Level, Time.Time / Seconds % 1f);
}

using Emberwake.Engine.Core;

namespace Emberwake.Engine.Rendering;

/// <summary>Clears the fog of war within <see cref="Radius"/> of its object while enabled.</summary>
public sealed class FogOfWarRevealer : Component
{
    public float Radius { get; set; } = 6f;

    protected internal override void OnEnable() => World.Rendering.AddRevealer(this);
    protected internal override void OnDisable() => World.Rendering.RemoveRevealer(this);
}

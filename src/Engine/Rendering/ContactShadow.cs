using Emberwake.Engine.Core;

namespace Emberwake.Engine.Rendering;

/// <summary>
/// A soft dark blot on the ground under its object, where it meets the ground: it grounds a figure
/// or a prop in the night light. It lies at <see cref="GroundHeight"/> below wherever the object is,
/// and shrinks and pales as the object rises above it (a leap).
/// </summary>
public sealed class ContactShadow : Component
{
    /// <summary>Radius of the blot with the object on the ground.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Darkness at the middle, 0..1.</summary>
    public float Darkness { get; set; } = 0.75f;

    /// <summary>World height of the ground the blot lies on.</summary>
    public float GroundHeight { get; set; }

    protected internal override void OnEnable() => World.Rendering.AddShadow(this);
    protected internal override void OnDisable() => World.Rendering.RemoveShadow(this);
}

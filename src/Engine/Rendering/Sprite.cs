using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Rendering;

/// <summary>A flat picture at its object's position that always faces the camera (glows, markers).</summary>
public sealed class Sprite : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in world units, times the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>A disc instead of a rectangle.</summary>
    public bool Round { get; set; } = true;

    protected internal override void OnEnable() => World.Rendering.AddSprite(this);
    protected internal override void OnDisable() => World.Rendering.RemoveSprite(this);
}

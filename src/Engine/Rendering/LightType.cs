namespace Emberwake.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel light from far away along the object's forward axis (the moon).</summary>
    Directional,

    /// <summary>Light from the object's position, fading to nothing at its range (a torch).</summary>
    Point,
}

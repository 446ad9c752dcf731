namespace Emberwake.Engine.Rendering;

/// <summary>Names of the material properties the host's shaders read.</summary>
public static class MaterialProperty
{
    /// <summary>Main colour (colour property).</summary>
    public const string Color = "_Color";

    /// <summary>Emitted light, added after lighting and fog (colour property).</summary>
    public const string EmissionColor = "_EmissionColor";

    /// <summary>Fill level 0..1 of a progress ring: the part past this fraction of a turn about +Y is not drawn (float).</summary>
    public const string Level = "_Level";
}

using Emberwake.Engine.Rendering;

/// <summary>
/// The materials of a renderer, numbered as the colour changers and <see cref="Mat"/> expect. A
/// mesh here carries one material, so a many-material object keeps them on its parts: material N
/// is the material of the Nth mesh renderer in the renderer's object tree, the renderer itself first.
/// </summary>
public sealed class RendererMaterials
{
    private readonly List<MeshRenderer> _parts = new();

    public RendererMaterials(MeshRenderer? renderer)
    {
        renderer?.GameObject.GetComponentsInChildren(_parts, includeInactive: true);
    }

    public int Count => _parts.Count;

    public Material? this[int index]
    {
        get => index >= 0 && index < _parts.Count ? _parts[index].Material : null;
        set
        {
            if (index >= 0 && index < _parts.Count) _parts[index].Material = value;
        }
    }

    /// <summary>Gives every part its own copy of its material, so changing a colour leaves the other objects sharing it alone.</summary>
    public void Own()
    {
        foreach (var part in _parts)
            if (part.Material != null) part.Material = new Material(part.Material);
    }
}

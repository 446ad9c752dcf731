using Emberwake.Engine.Rendering;

/// <summary>Puts the template's materials on its renderer at the first frame (see <see cref="RendererMaterials"/> for the numbering).</summary>
public sealed class Mat : Component
{
    public MeshRenderer? mesh;
    public readonly List<Material?> mat = new() { null, null };

    protected override void OnStart()
    {
        mesh = GameObject.GetComponent<MeshRenderer>();
        var materials = new RendererMaterials(mesh);
        for (int n = 0; n < mat.Count; n++) materials[n] = mat[n];
    }
}

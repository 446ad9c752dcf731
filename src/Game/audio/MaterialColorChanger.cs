using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;

/// <summary>
/// What the two material colour changers share: five switches, one per material of <see cref="tree"/>,
/// and the colour each switched material ends at. The materials are the renderer's (see
/// <see cref="RendererMaterials"/>), each made its own at the first frame so sharers stay unchanged.
/// </summary>
public abstract class MaterialColorChanger : Component
{
    public bool ChangeElement0;
    public bool ChangeElement1;
    public bool ChangeElement2;
    public bool ChangeElement3;
    public bool ChangeElement4;
    public Color EndColor1 = MaterialColors.DefaultEnd;
    public Color EndColor2 = MaterialColors.DefaultEnd;
    public Color EndColor3 = MaterialColors.DefaultEnd;
    public Color EndColor4 = MaterialColors.DefaultEnd;
    public Color EndColor5 = MaterialColors.DefaultEnd;
    public MeshRenderer? tree;

    private protected RendererMaterials Materials { get; private set; } = new(null);

    protected override void OnStart()
    {
        tree = GameObject.GetComponent<MeshRenderer>();
        Materials = new RendererMaterials(tree);
        Materials.Own();
    }

    /// <summary>Whether material <paramref name="n"/> (0 to 4) changes.</summary>
    private protected bool Changes(int n) => n switch
    {
        0 => ChangeElement0,
        1 => ChangeElement1,
        2 => ChangeElement2,
        3 => ChangeElement3,
        4 => ChangeElement4,
        _ => false,
    };

    /// <summary>The end colour of material <paramref name="n"/>: EndColor1 for material 0 up to EndColor5 for material 4.</summary>
    private protected Color EndOf(int n) => n switch
    {
        0 => EndColor1,
        1 => EndColor2,
        2 => EndColor3,
        3 => EndColor4,
        _ => EndColor5,
    };

    private protected void Paint(int n, Color color)
    {
        var material = Materials[n];
        if (material != null) material.Color = color;
    }
}

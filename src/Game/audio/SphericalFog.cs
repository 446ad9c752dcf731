using Emberwake.Engine.Rendering;

/// <summary>
/// A ball of fog: tells its material where the sphere is, through the vector "FogParam" (centre and
/// radius), every frame. A uniformly scaled unit sphere's radius is its scale over two.
/// </summary>
public sealed class SphericalFog : Component
{
    public const string FogParam = "FogParam";

    public MeshRenderer? sphericalFogObject;
    public Material? sphericalFogMaterial;
    public float scaleFactor = 1f;

    protected override void OnStart()
    {
        sphericalFogObject = GameObject.GetComponent<MeshRenderer>();
        if (sphericalFogObject != null) sphericalFogObject.Material = sphericalFogMaterial;
    }

    protected override void OnUpdate()
    {
        var material = sphericalFogObject?.Material;
        if (material == null) return;
        var p = Transform.Position;
        var s = Transform.LossyScale;
        material.SetVector(FogParam, new Vector4(p.X, p.Y, p.Z, (s.X + s.Y + s.Z) / 6f * scaleFactor));
    }
}

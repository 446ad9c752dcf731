using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;

/// <summary>
/// On a wall or other occluder: while the camera's clip volume (tagged "ClipCam") is inside this
/// object's trigger the wall shows its see-through material, and its own material again once the
/// volume has left.
/// </summary>
public sealed class WallClipCamera : Component
{
    private const string ClipTag = "ClipCam";

    public Material? baseMaterial;
    public MeshRenderer? mr;
    public Material? transparentMaterial;

    protected override void OnStart()
    {
        if (mr == null) mr = GameObject.GetComponent<MeshRenderer>();
        if (mr != null) baseMaterial = mr.Material;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Without a see-through material the wall keeps its own rather than vanishing.
        if (mr == null || transparentMaterial == null || !other.CompareTag(ClipTag)) return;
        mr.Material = transparentMaterial;
        VixLog.D("trans");
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (mr == null || transparentMaterial == null || !other.CompareTag(ClipTag)) return;
        mr.Material = baseMaterial;
        VixLog.D("norml");
    }
}

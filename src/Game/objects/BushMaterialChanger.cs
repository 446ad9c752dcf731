using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;

/// <summary>A bush's two looks: its own, and a thinner one while the player hides inside.</summary>
public sealed class BushMaterialChanger : Component
{
    public MeshRenderer? render;

    /// <summary>Index 0 the normal look, index 1 the look with the player inside.</summary>
    public Material?[] mats = new Material?[2];

    protected override void OnStart()
    {
        TemplateParts.Require(this, render, "renderer");
        TemplateParts.Require(this, mats.Length == 2 && mats[0] != null && mats[1] != null ? mats : null, "two materials");
    }

    public void Hide() => Use(1);

    public void Unhide() => Use(0);

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other)) Hide();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other)) Unhide();
    }

    private static bool IsPlayer(Collider other) => other.GameObject.Tag is "Player" or "PlayerTutor";

    private void Use(int index)
    {
        if (render != null && index < mats.Length && mats[index] != null) render.Material = mats[index];
    }
}

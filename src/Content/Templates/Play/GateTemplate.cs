/*
 * Builds the stage gate in its closed state and wires the Gate component that works it. The arch,
 * the pillar blockers and the jewel are present from the start, while the portal node is inactive
 * and the trigger between the pillars is disabled. Gate receives the jewel, the portal and the
 * trigger as references, so it needs no search for them.
 */
using Emberwake.Content.CameraRig;
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Templates.Play;

/// <summary>The stone gate: a purple jewel the beams aim at and a portal that opens between its pillars.</summary>
public static class GateTemplate
{
    public const float JewelHeight = 3.35f;

    public static GameObject Build(World world)
    {
        var root = TemplateNodes.Root(world, "Gate", layer: GameLayers.Interactable);
        MinimapIcons.GateIcon(root.Transform);
        TemplateNodes.Mesh(root, "Arch", ProceduralMeshes.Arch, new Material("Stone", Color.White), Vector3.Zero);
        // The pillars are 0.6 wide and centred at 1.2 on either side, so their inner faces lie at
        // 0.9 and leave an opening of 1.8, the width of the trigger below.
        foreach (float x in new[] { -1.2f, 1.2f })
            TemplateNodes.Blocker(root, "Pillar Block", new Vector3(0.6f, 2.6f, 0.6f), new Vector3(x, 1.3f, 0f), GameLayers.Obstacle);

        var jewel = TemplateNodes.Child(root, "Jewel", new Vector3(0f, JewelHeight, 0f));
        jewel.Tag = "GateJewel";
        TemplateNodes.Box(jewel, new Vector3(0.4f), trigger: true);
        TemplateNodes.Mesh(jewel, "Jewel Crystal", ProceduralMeshes.Crystal, SceneKit.Glow("Jewel", Palette.Shrine, 1.4f), new Vector3(0f, -0.35f, 0f), new Vector3(1.1f));
        TemplateNodes.Light(jewel, "Jewel Light", Vector3.Zero, Palette.Shrine, range: 4f, intensity: 0.9f);

        var portal = TemplateNodes.Child(root, "Portal", active: false);
        var veil = new Color(0.78f, 0.62f, 1f);
        var face = TemplateNodes.Glow(portal, "Portal Veil", new Vector3(0f, 1.25f, 0f), veil with { A = 0.55f }, 1f);
        face.Round = false;
        face.Size = new Vector2(1.9f, 2.5f);
        TemplateNodes.Glow(portal, "Portal Heart", new Vector3(0f, 1.25f, -0.02f), Palette.Torch with { A = 0.3f }, 0.7f);
        TemplateNodes.Light(portal, "Portal Light", new Vector3(0f, 1.3f, -0.6f), veil, range: 7f, intensity: 2f, flicker: 0.15f);

        // Reaches from the ground to 2.4 and fills the gap between the pillars.
        var trigger = TemplateNodes.Box(root, new Vector3(1.8f, 2.4f, 0.9f), new Vector3(0f, 1.2f, 0f), trigger: true);
        trigger.Enabled = false;
        // Gate must sit on the root, because the tutorial builder looks for it on the object the
        // template returns.
        var gate = root.AddComponent<Gate>();
        gate.jewel = jewel.Transform;
        gate.portal = portal;
        gate.triggerCol = trigger;
        return root;
    }
}

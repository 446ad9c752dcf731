/*
 * Assembles the gate as a tree of game objects and hands its moving parts to a Gate component.
 * Build creates the root with the arch and two solid pillars, then a tagged jewel child, then a
 * portal child that starts inactive, and wires them together at the end. The portal's spin
 * controller is made when the first gate is built and shared by later ones, while the materials
 * created here are new for each gate.
 */
using Emberwake.Content.CameraRig;
using System.Numerics;
using Emberwake.Content.Look.Scenery;
using Emberwake.Content.Parts;
using Emberwake.Engine.Animation;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Templates.Play;

/// <summary>The stone gate (<see cref="GateStone"/>): a purple jewel on its keystone the beams aim at, and a swirling portal that opens between its pillars.</summary>
public static class GateTemplate
{
    public const float JewelHeight = 3.75f;

    private static readonly System.Lazy<AnimatorController> PortalSpin = new(() =>
    {
        var c = new AnimatorController("Portal");
        // The name given to the clip matches the "Swirl" mesh under the portal, so rename the two
        // together.
        c.AddState("Swirl", duration: 3f).AddClip(StockClips.Spin("Swirl"));
        return c;
    });

    public static GameObject Build(World world)
    {
        var root = TemplateNodes.Root(world, "Gate", layer: GameLayers.Interactable);
        MinimapIcons.GateIcon(root.Transform);
        TemplateNodes.Mesh(root, "Arch", GateStone.Arch.Value, new Material("Stone", Color.White), Vector3.Zero);
        TemplateNodes.Shadow(root, 2.2f);
        // Each block is 2.6 high and centred at 1.3, so it stands on the ground. With a width of
        // 0.6 at x = ±1.2, the opening between them runs from -0.9 to 0.9, the same 1.8 width as
        // the trigger box below.
        foreach (float x in new[] { -1.2f, 1.2f })
            TemplateNodes.Blocker(root, "Pillar Block", new Vector3(0.6f, 2.6f, 0.6f), new Vector3(x, 1.3f, 0f), GameLayers.Obstacle);

        var jewel = TemplateNodes.Child(root, "Jewel", new Vector3(0f, JewelHeight, 0f));
        jewel.Tag = "GateJewel";
        TemplateNodes.Box(jewel, new Vector3(0.4f), trigger: true);
        TemplateNodes.Mesh(jewel, "Jewel Crystal", ProceduralMeshes.Crystal, SceneKit.Glow("Jewel", Palette.Shrine, 1.4f), new Vector3(0f, -0.35f, 0f), new Vector3(1.1f));
        TemplateNodes.Light(jewel, "Jewel Light", Vector3.Zero, Palette.Shrine, range: 4f, intensity: 0.9f);

        // Everything that shows the open portal hangs under this one inactive child, so activating
        // it brings up swirl, glow and light together.
        var portal = TemplateNodes.Child(root, "Portal", active: false);
        var veil = new Color(0.78f, 0.62f, 1f);
        // The swirl stands in the opening, its spin axis along the gate's; the portal's animator turns it.
        var swirl = new Material("Portal Swirl", new Color(1f, 1f, 1f, 0.8f)) { Transparent = true, Unlit = true, EmissionColor = veil * 0.25f };
        // The quarter turn about x stands the flat mesh upright, so its z scale of 1.22 becomes
        // the height and its x scale of 0.92 stays the width.
        TemplateNodes.Mesh(portal, "Swirl", GateStone.Swirl.Value, swirl, new Vector3(0f, 1.35f, 0f), new Vector3(0.92f, 1f, 1.22f), new Vector3(90f, 0f, 0f));
        portal.AddComponent<Animator>().Controller = PortalSpin.Value;
        TemplateNodes.Glow(portal, "Portal Heart", new Vector3(0f, 1.25f, -0.02f), Palette.Torch with { A = 0.3f }, 0.7f);
        TemplateNodes.Light(portal, "Portal Light", new Vector3(0f, 1.3f, -0.6f), veil, range: 7f, intensity: 2f, flicker: 0.15f);

        var trigger = TemplateNodes.Box(root, new Vector3(1.8f, 2.4f, 0.9f), new Vector3(0f, 1.2f, 0f), trigger: true);
        // The passage trigger starts disabled, in step with the hidden portal; the Gate component
        // holds the reference needed to enable it.
        trigger.Enabled = false;
        // The fields are set after AddComponent returns, so code that runs during AddComponent
        // can't rely on them.
        var gate = root.AddComponent<Gate>();
        gate.jewel = jewel.Transform;
        gate.portal = portal;
        gate.triggerCol = trigger;
        return root;
    }
}

/*
 * Builds the bush, the goblet and the treasure chest, each as a root object with a shadow, a
 * trigger sphere and child meshes. Each method then attaches the behaviour components and, for the
 * bush and goblet, passes them the children they act on. Parts that depend on state are built up
 * front: the bush's second material, and the goblet's fire and smoke, which start inactive. The
 * chest instead opens through an animator trigger. The chest's controller and the cup's mesh are
 * created on first use and shared, while the materials made here belong to one object.
 */
using System.Numerics;
using Emberwake.Content.Look.Scenery;
using Emberwake.Content.Parts;
using Emberwake.Engine.Animation;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Templates.Play;

/// <summary>What the player uses: bushes to hide in, goblets to light, the treasure chest.</summary>
public static class ObjectTemplates
{
    /// <summary>
    /// Radius of the trigger on the goblet's "Fire" child, separate from the 1.3 trigger on its
    /// root. As that child starts inactive, an unlit goblet begins without the lure.
    /// </summary>
    public const float LureRadius = 5f;

    private static readonly System.Lazy<AnimatorController> ChestAnimator = new(() =>
    {
        var c = new AnimatorController("Chest");
        c.AddTrigger("Open");
        c.AddState("Closed");
        // Turns the child named "Lid" by 105 degrees about x and doesn't loop. The clip finds the
        // lid by that name, so it must match the child made in Treasure.
        c.AddState("Open", duration: 0.7f, loop: false).AddClip(new PoseClip("Lid", ClipShape.Ramp, rotationDegrees: new Vector3(-105f, 0f, 0f)));
        c.SetDefaultState("Closed");
        // "Open" is both a trigger and a state here. This is the only transition, so nothing in
        // the controller leads from the open state back to "Closed".
        c.AddTransition("Closed", "Open").WhenTriggered("Open");
        return c;
    });

    public static GameObject Bush(World world)
    {
        var root = TemplateNodes.Root(world, "Bush", "Bush", GameLayers.Interactable);
        TemplateNodes.Shadow(root, 1f);
        TemplateNodes.TriggerSphere(root, 0.9f, new Vector3(0f, 0.5f, 0f));
        var normal = new Material("Bush", Color.White);
        var inside = new Material("Bush Hiding", new Color(0.75f, 0.95f, 0.75f, 0.55f)) { Transparent = true };
        var leaves = TemplateNodes.Mesh(root, "Leaves", ProceduralMeshes.Bush, normal, Vector3.Zero, new Vector3(1.2f));
        var changer = root.AddComponent<BushMaterialChanger>();
        changer.render = leaves;
        // The order matters: index 0 is the material the leaves start with, index 1 the
        // see-through one. Both are written by index, so the component must already hold an array
        // of at least two entries.
        changer.mats[0] = normal;
        changer.mats[1] = inside;
        // Gets the leaves' transform and not the root's, so moving it leaves the trigger on the
        // root in place.
        root.AddComponent<Rustle>().leaves = leaves.Transform;
        return root;
    }

    public static GameObject Goblet(World world)
    {
        var root = TemplateNodes.Root(world, "Goblet", "Torch", GameLayers.Interactable);
        TemplateNodes.Shadow(root, 0.55f);
        TemplateNodes.TriggerSphere(root, 1.3f, new Vector3(0f, 0.5f, 0f));
        TemplateNodes.Mesh(root, "Cup", CupMesh.Value, new Material("Bronze", Color.White), Vector3.Zero);
        // The block reaches 0.25 from the centre along each axis, well inside the 1.3 trigger, so
        // whatever it stops at the cup is already within reach.
        TemplateNodes.Blocker(root, "Cup Block", new Vector3(0.5f, 1f, 0.5f), new Vector3(0f, 0.5f, 0f), GameLayers.Obstacle);

        TemplateNodes.Mesh(root, "Ring Track", ProceduralMeshes.Ring, new Material("Ring Track", Palette.Flame * 0.3f) { Unlit = true }, new Vector3(0f, 0.02f, 0f), new Vector3(2f));
        // Same size as the track but 0.01 higher, so the two don't lie in one plane and flicker.
        var ring = TemplateNodes.Mesh(root, "Ring", ProceduralMeshes.Ring, new Material("Goblet Ring", Palette.Flame) { Unlit = true, EmissionColor = Palette.Flame * 0.6f }, new Vector3(0f, 0.03f, 0f), new Vector3(2f));
        // Starts the ring at level zero. The material was created for this goblet alone, so its
        // level doesn't affect other goblets.
        ring.Material!.SetFloat("_Level", 0f);
        ring.GameObject.AddComponent<ObjectProgressBar>().objStatus = Enums.OBJECT.TORCH;

        // The height of 1.05 is the rim of the cup: 0.1 of foot, 0.6 of stem and 0.35 of bowl.
        // Change it along with CupMesh. The child has its own "Light" tag, while the root is
        // tagged "Torch".
        var fire = TemplateNodes.Child(root, "Fire", new Vector3(0f, 1.05f, 0f), active: false);
        fire.Tag = "Light";
        TemplateNodes.TriggerSphere(fire, LureRadius);
        TemplateNodes.Mesh(fire, "Flame", Primitives.Get(PrimitiveType.Cone), SceneKit.Glow("Goblet Flame", Palette.Flame, 1.7f), new Vector3(0f, 0.2f, 0f), new Vector3(0.35f, 0.6f, 0.35f));
        TemplateNodes.Glow(fire, "Flame Halo", new Vector3(0f, 0.25f, 0f), Palette.Torch with { A = 0.4f }, 1.4f);
        TemplateNodes.Light(fire, "Goblet Light", new Vector3(0f, 0.6f, 0f), Palette.Torch, range: 8f, intensity: 2.2f, flicker: 0.35f);

        var smoke = TemplateNodes.Child(root, "Smoke", new Vector3(0f, 1.2f, 0f), active: false);
        // Puffs climb, zigzag, grow and fade: the first sits at x -0.06, y 0 with alpha 0.35 and
        // size 0.45, the last at x 0.06, y 1.05 with alpha 0.17 and size 0.9. A seventh puff would
        // bring the alpha below zero.
        for (int i = 0; i < 4; i++)
            TemplateNodes.Glow(smoke, "Puff", new Vector3((i % 2) * 0.12f - 0.06f, i * 0.35f, 0f), new Color(0.5f, 0.5f, 0.52f, 0.35f - i * 0.06f), 0.45f + i * 0.15f);

        var lighter = root.AddComponent<LightedObject>();
        lighter.fire = fire;
        lighter.smoke = smoke;
        return root;
    }

    public static GameObject Treasure(World world)
    {
        var root = TemplateNodes.Root(world, "Treasure", "Treasure", GameLayers.Interactable);
        TemplateNodes.Shadow(root, 0.7f);
        TemplateNodes.TriggerSphere(root, 1.3f, new Vector3(0f, 0.4f, 0f));
        var wood = new Material("Chest Wood", new Color(0.36f, 0.22f, 0.1f));
        var gold = new Material("Chest Gold", new Color(0.95f, 0.72f, 0.25f)) { EmissionColor = new Color(0.25f, 0.16f, 0.03f) };
        TemplateNodes.Mesh(root, "Chest", Primitives.Get(PrimitiveType.Cube), wood, new Vector3(0f, 0.25f, 0f), new Vector3(0.9f, 0.5f, 0.6f));
        // Larger than the chest by 0.02 on each side, so the gold stands proud of the wood instead
        // of sharing its faces.
        TemplateNodes.Mesh(root, "Band", Primitives.Get(PrimitiveType.Cube), gold, new Vector3(0f, 0.25f, 0f), new Vector3(0.94f, 0.08f, 0.64f));
        // This empty node is the hinge: y 0.5 is the top of the chest and z -0.3 its back edge.
        // The lid's meshes are offset forward by 0.3 and more, so turning the node swings them up
        // about that edge.
        var lid = TemplateNodes.Child(root, "Lid", new Vector3(0f, 0.5f, -0.3f));
        TemplateNodes.Mesh(lid, "Lid Wood", Primitives.Get(PrimitiveType.Cube), wood, new Vector3(0f, 0.08f, 0.3f), new Vector3(0.92f, 0.16f, 0.62f));
        // A child of the lid, so it rises with it; z 0.61 is the lid's front face (0.3 + 0.62 /
        // 2).
        TemplateNodes.Mesh(lid, "Lock", Primitives.Get(PrimitiveType.Cube), gold, new Vector3(0f, 0.02f, 0.61f), new Vector3(0.14f, 0.16f, 0.04f));
        TemplateNodes.Glow(root, "Glint", new Vector3(0f, 0.55f, 0f), Palette.Torch with { A = 0.3f }, 0.8f);
        TemplateNodes.Light(root, "Chest Glow", new Vector3(0f, 1f, 0f), new Color(1f, 0.78f, 0.35f), range: 3f, intensity: 0.7f);
        root.AddComponent<Animator>().Controller = ChestAnimator.Value;
        // The global:: prefix names the Treasure component type in the global namespace, not this
        // method.
        root.AddComponent<global::Treasure>();
        return root;
    }

    /// <summary>
    /// Stacks three cylinders, each starting where the last one ends: foot from 0 to 0.1, stem to
    /// 0.7, bowl to 1.05. The colour is changed before the bowl so that only the bowl takes the
    /// lighter tone.
    /// </summary>
    private static readonly System.Lazy<Mesh> CupMesh = new(() =>
    {
        var b = new MeshBuilder { Color = new Color(0.55f, 0.4f, 0.2f) };
        Shapes.Cylinder(b, Vector3.Zero, 0.28f, 0.22f, 0.1f, 12);
        Shapes.Cylinder(b, new Vector3(0f, 0.1f, 0f), 0.07f, 0.06f, 0.6f, 8);
        b.Color = new Color(0.62f, 0.46f, 0.22f);
        Shapes.Cylinder(b, new Vector3(0f, 0.7f, 0f), 0.1f, 0.34f, 0.35f, 12);
        return b.Build("Goblet");
    });
}

/*
 * Builds every shrine through one private Build method; the public methods only choose the name,
 * the emblem and whether it is the tutorial shrine. Build makes the unlit body and the progress
 * ring first, then two inactive children, "Light" with the beam and "Flare" with the glows. It
 * ends by attaching either ShrineTutorial or a Shrine that receives references to those parts. The
 * emblem is purely visual here: it adds meshes, and the Shrine component isn't told which one was
 * chosen.
 */
using Emberwake.Content.CameraRig;
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Templates.Play;

/// <summary>
/// The shrines: a stone pedestal with a dim purple crystal and a ring on the ground that fills
/// while the player lights it; lit, a bright purple light, a flare and a beam toward the gate.
/// The three types differ only by a small emblem over the crystal.
/// </summary>
public static class ShrineTemplates
{
    public enum Emblem { None, Order, Time }

    /// <summary>
    /// Radius of the root's trigger sphere. It must stay well above the pedestal block's half-width
    /// of 0.45, or the block would keep a character out of reach.
    /// </summary>
    public const float ReachRadius = 1.6f;
    /// <summary>
    /// Height of the beam's origin above the shrine's base; the beam turns and stretches from this
    /// point.
    /// </summary>
    public const float BeamHeight = 1.9f;

    public static GameObject Normal(World world) => Build(world, "NormalShrine", Emblem.None, tutorial: false);

    public static GameObject Order(World world) => Build(world, "OrderShrine", Emblem.Order, tutorial: false);

    public static GameObject Time(World world) => Build(world, "TimeShrine", Emblem.Time, tutorial: false);

    /// <summary>
    /// The flag does two things in Build: it marks the progress bar as a tutorial one and selects
    /// ShrineTutorial in place of Shrine.
    /// </summary>
    public static GameObject Tutorial(World world) => Build(world, "TutorialShrine", Emblem.None, tutorial: true);

    private static GameObject Build(World world, string name, Emblem emblem, bool tutorial)
    {
        var root = TemplateNodes.Root(world, name, "Shrine", GameLayers.Interactable);
        TemplateNodes.Shadow(root, 1.1f);
        TemplateNodes.TriggerSphere(root, ReachRadius, new Vector3(0f, 0.6f, 0f));
        TemplateNodes.Mesh(root, "Pedestal", ProceduralMeshes.Pedestal, new Material("Stone", Color.White), Vector3.Zero);
        TemplateNodes.Blocker(root, "Pedestal Block", new Vector3(0.9f, 1.1f, 0.9f), new Vector3(0f, 0.55f, 0f), GameLayers.Obstacle);
        MinimapIcons.Shrine(root.Transform);
        TemplateNodes.Mesh(root, "Crystal", ProceduralMeshes.Crystal, SceneKit.Glow("Shrine Crystal", Palette.Shrine, 0.7f), new Vector3(0f, 1.15f, 0f), new Vector3(1.4f));
        TemplateNodes.Light(root, "Ember", new Vector3(0f, 1.5f, 0f), Palette.Shrine, range: 3f, intensity: 0.6f);
        AddEmblem(root, emblem);

        TemplateNodes.Mesh(root, "Ring Track", ProceduralMeshes.Ring, new Material("Ring Track", Palette.Shrine * 0.35f) { Unlit = true }, new Vector3(0f, 0.02f, 0f), new Vector3(2.6f));
        // Lies 0.01 above the dim track of the same size, so the filled part covers it without
        // flicker.
        var ring = TemplateNodes.Mesh(root, "Ring", ProceduralMeshes.Ring, new Material("Shrine Ring", Palette.Shrine) { Unlit = true, EmissionColor = Palette.Shrine * 0.6f }, new Vector3(0f, 0.03f, 0f), new Vector3(2.6f));
        // The ring starts empty. Its material is made for this shrine alone, so filling one
        // shrine's ring leaves the others unchanged.
        ring.Material!.SetFloat("_Level", 0f);
        var bar = ring.GameObject.AddComponent<ObjectProgressBar>();
        bar.objStatus = Enums.OBJECT.SHRINE;
        bar.isTutorialShrine = tutorial;

        // Holds the point light, the crystal's glow and the beam, so activating this one child
        // lights the shrine as a whole.
        var light = TemplateNodes.Child(root, "Light", active: false);
        TemplateNodes.Light(light, "Shrine Light", new Vector3(0f, 1.8f, 0f), Palette.Shrine, range: 8f, intensity: 2.4f, flicker: 0.1f);
        TemplateNodes.Glow(light, "Lit Crystal", new Vector3(0f, 1.45f, 0f), Palette.Shrine with { A = 0.8f }, 0.6f);
        // Kept in a variable because the beam mesh draws with it and Shrine receives the same
        // material, so a change made there shows on the beam.
        var lightMaterial = new Material("Shrine Beam", Palette.Shrine) { EmissionColor = Palette.Shrine * 0.5f, Unlit = true };
        var beam = TemplateNodes.Child(light, "Beam", new Vector3(0f, BeamHeight, 0f));
        // The beam points along its local z, and a z scale of 0 gives it no length until something
        // stretches it. Width comes from the x and y scales.
        beam.Transform.LocalScale = new Vector3(Const.BASE_SHRINE_LINE_WIDTH, Const.BASE_SHRINE_LINE_WIDTH, 0f);
        // The mesh rises along its own y; turned onto the beam's z it spans 6.75 units at z scale 1.
        TemplateNodes.Mesh(beam, "Beam Mesh", ProceduralMeshes.Beam, lightMaterial, Vector3.Zero,
            new Vector3(3.5f, ShrineLightPointerCyclinder.UnitLength, 3.5f), new Vector3(90f, 0f, 0f));
        var pointer = beam.AddComponent<ShrineLightPointerCyclinder>();
        // As a child of the beam, this marker moves with its z scale: at scale 0 it sits on the
        // beam's origin, and at 2 it is twice as far out as at 1.
        pointer.front = TemplateNodes.Child(beam, "Front", new Vector3(0f, 0f, 1f)).Transform;

        // A sibling of "Light" and not a child of it, so the flare can be switched on and off
        // independently.
        var flare = TemplateNodes.Child(root, "Flare", active: false);
        TemplateNodes.Glow(flare, "Flare Core", new Vector3(0f, 1.45f, 0f), Palette.Shrine with { A = 0.3f }, 1.5f);
        TemplateNodes.Glow(flare, "Flare Halo", new Vector3(0f, 1.45f, 0f), Palette.Shrine with { A = 0.1f }, 2.6f);

        // The tutorial shrine has the same parts but leaves here, so ShrineTutorial gets no
        // references from this method. A field added to Shrine below has no effect on it.
        if (tutorial)
        {
            root.AddComponent<ShrineTutorial>();
            return root;
        }
        var shrine = root.AddComponent<Shrine>();
        shrine.objProgressBar = bar;
        shrine.light = light;
        shrine.lightPointerCyclinder = pointer;
        shrine.megaFlare = flare;
        shrine.lightMaterial = lightMaterial;
        // Records the emission the beam starts with, half the shrine colour, next to the material
        // itself; set it after the material is complete.
        shrine.emissionColor = lightMaterial.EmissionColor;
        return root;
    }

    /// <summary>
    /// Emblem parts hang on the root and not under "Light", so they show on an unlit shrine too.
    /// Emblem.None matches no case and adds nothing.
    /// </summary>
    private static void AddEmblem(GameObject root, Emblem emblem)
    {
        var glow = SceneKit.Glow("Emblem", Palette.Shrine, 1f);
        switch (emblem)
        {
            // The loop places the stones at x -0.22, 0 and 0.22. They share one glow material, so
            // changing that material would change all three together.
            case Emblem.Order:
                // Three stones in a row over the crystal: these are lit in turn.
                for (int i = -1; i <= 1; i++)
                    TemplateNodes.Mesh(root, "Order Stone", Primitives.Get(PrimitiveType.Sphere), glow, new Vector3(i * 0.22f, 2.2f, 0f), new Vector3(0.11f));
                break;
            // The ring mesh lies flat, as on the ground in Build; the 90 degree turn about x
            // stands it upright.
            case Emblem.Time:
                // A halo round the crystal: this one is lit against the clock.
                TemplateNodes.Mesh(root, "Time Halo", ProceduralMeshes.Ring, glow, new Vector3(0f, 1.5f, 0f), new Vector3(0.9f), new Vector3(90f, 0f, 0f));
                break;
        }
    }
}

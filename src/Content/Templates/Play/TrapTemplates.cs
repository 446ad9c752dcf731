/*
 * Builds the stage's hazards, one public method for each. A method creates a root on its layer,
 * adds trigger or blocking colliders and simple meshes, and last adds the behaviour component,
 * with the parts it needs assigned to its fields. Lever and Vines also take a shared animator
 * controller, built on first use, whose clips find their targets by child name. Parts that appear
 * only once a hazard acts, such as the fire and the warning circle, start inactive.
 */
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Animation;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Templates.Play;

/// <summary>The stage's hazards: lever and vines, stalactite, oil temple, terror area and mud. Red marks danger.</summary>
public static class TrapTemplates
{
    public const int StalactiteDamage = 40;

    /// <summary>
    /// The clip targets "Handle", so the child in Lever must keep that name. "Open" and "Reset" are
    /// triggers that move the lever between its two states, and Open doesn't loop, so the handle
    /// stays thrown until "Reset".
    /// </summary>
    private static readonly System.Lazy<AnimatorController> LeverAnimator = new(() =>
    {
        var c = new AnimatorController("Lever");
        c.AddTrigger("Open").AddTrigger("Reset");
        c.AddState("Idle");
        c.AddState("Open", duration: 0.6f, loop: false).AddClip(new PoseClip("Handle", ClipShape.Ramp, rotationDegrees: new Vector3(0f, 0f, -70f)));
        c.SetDefaultState("Idle");
        c.AddTransition("Idle", "Open").WhenTriggered("Open");
        c.AddTransition("Open", "Idle").WhenTriggered("Reset");
        return c;
    });

    /// <summary>
    /// The clips target "Tangle", the child that holds the leaves and stems. There is no transition
    /// out of Open, so vines that have opened stay flattened as far as this controller goes.
    /// </summary>
    private static readonly System.Lazy<AnimatorController> VineAnimator = new(() =>
    {
        var c = new AnimatorController("Vines");
        c.AddTrigger("Open");
        c.AddState("Closed", duration: 3f).AddClip(StockClips.Sway("Tangle", 2f));
        // The event calls OpenPassage by method name partway through the state, before the
        // flattening has ended. Using nameof makes a rename of that method show up at compile
        // time.
        c.AddState("Open", duration: 1.2f, loop: false)
            .AddClip(new PoseClip("Tangle", ClipShape.Ramp, position: new Vector3(0f, -0.2f, 0f), scaleFactor: new Vector3(1.1f, 0.06f, 1.1f)))
            .AddEvent(0.6f, nameof(global::Vines.OpenPassage));
        c.SetDefaultState("Closed");
        c.AddTransition("Closed", "Open").WhenTriggered("Open");
        return c;
    });

    public static GameObject Lever(World world)
    {
        var root = TemplateNodes.Root(world, "Lever", "Lever", GameLayers.Interactable);
        TemplateNodes.TriggerSphere(root, 1.3f, new Vector3(0f, 0.5f, 0f));
        TemplateNodes.Mesh(root, "Base", Primitives.Get(PrimitiveType.Cube), new Material("Stone", new Color(0.33f, 0.33f, 0.36f)), new Vector3(0f, 0.2f, 0f), new Vector3(0.6f, 0.4f, 0.4f));
        // The handle is an empty pivot at the top of the base. Stick and knob are its children, so
        // turning it swings both about that point.
        var handle = TemplateNodes.Child(root, "Handle", new Vector3(0f, 0.4f, 0f));
        handle.Transform.LocalEulerAngles = new Vector3(0f, 0f, 35f);
        TemplateNodes.Mesh(handle, "Stick", Primitives.Get(PrimitiveType.Cylinder), new Material("Wood", new Color(0.32f, 0.2f, 0.1f)), new Vector3(0f, 0.4f, 0f), new Vector3(0.08f, 0.8f, 0.08f));
        TemplateNodes.Mesh(handle, "Knob", Primitives.Get(PrimitiveType.Sphere), SceneKit.Glow("Knob", Palette.Torch, 0.9f), new Vector3(0f, 0.82f, 0f), new Vector3(0.16f));
        TemplateNodes.Light(root, "Lever Glow", new Vector3(0f, 1.1f, 0f), Palette.Torch, range: 2.5f, intensity: 0.6f);
        root.AddComponent<Animator>().Controller = LeverAnimator.Value;
        root.AddComponent<SwitchTrap>();
        return root;
    }

    public static GameObject Vines(World world)
    {
        var root = TemplateNodes.Root(world, "Vines", layer: GameLayers.Obstacle);
        // This box is built without the trigger flag that the other hazards use, so it bars the
        // way. It spans heights 0 to 2 and is handed to the Vines component as its blocker.
        var blocker = TemplateNodes.Box(root, new Vector3(1f, 2f, 1f), new Vector3(0f, 1f, 0f));
        var tangle = TemplateNodes.Child(root, "Tangle");
        var leaves = new Material("Vine", new Color(0.22f, 0.34f, 0.12f));
        var thorns = new Material("Thorn", new Color(0.55f, 0.5f, 0.38f));
        for (int i = 0; i < 3; i++)
        {
            // For i = 0, 1 and 2 x is -0.3, 0 and 0.3. The bushes climb through heights 0.2, 0.75
            // and 1.3, each turned 50 degrees further, while the stems lean by -12, 0 and 12
            // degrees.
            float x = (i - 1) * 0.3f;
            TemplateNodes.Mesh(tangle, "Vine", ProceduralMeshes.Bush, leaves, new Vector3(x, 0.2f + i * 0.55f, (i % 2) * 0.12f), new Vector3(0.9f, 1.1f, 0.8f), new Vector3(0f, i * 50f, 0f));
            TemplateNodes.Mesh(tangle, "Stem", Primitives.Get(PrimitiveType.Cylinder), thorns, new Vector3(x, 0.9f, 0f), new Vector3(0.07f, 1.8f, 0.07f), new Vector3(0f, 0f, (i - 1) * 12f));
        }
        root.AddComponent<Animator>().Controller = VineAnimator.Value;
        // The global:: prefix is needed because inside this class the plain name Vines means the
        // method. The same holds for OilTemple and Mud below.
        root.AddComponent<global::Vines>().blocker = blocker;
        return root;
    }

    public static GameObject Stalactite(World world)
    {
        var root = TemplateNodes.Root(world, "Stalactite", layer: GameLayers.Interactable);
        TemplateNodes.Mesh(root, "Crack", Primitives.Get(PrimitiveType.Cylinder), new Material("Crack", Palette.Danger * 0.35f) { Unlit = true }, new Vector3(0f, 0.015f, 0f), new Vector3(1.1f, 0.01f, 1.1f));

        var area = TemplateNodes.Child(root, "Area");
        // The area is a child with its own trigger box, apart from the rock's, so standing beneath
        // the trap and being touched by the rock are told apart.
        var areaBox = TemplateNodes.Box(area, new Vector3(1.6f, 2f, 1.6f), new Vector3(0f, 1f, 0f), trigger: true);
        area.AddComponent<StalagtitArea>();

        // The rock hangs at a scale of (0.01, 0.01, 1), which its parts undo.
        var rock = TemplateNodes.Child(root, "Rock", new Vector3(0f, Stalagtit.HangHeight, 0f));
        // Puts the rock on layer 0 instead of the Interactable layer that the root is on.
        rock.Layer = 0;
        rock.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        // Under the parent's scale the size becomes 80 × 0.01 = 0.8 wide, 110 × 0.01 = 1.1 high
        // and 0.8 deep. Changing the rock's scale means changing this box and the stone mesh with
        // it.
        TemplateNodes.Box(rock, new Vector3(80f, 110f, 0.8f), trigger: true);
        // A kinematic body isn't pulled by gravity, so the rock hangs until its transform is
        // moved.
        rock.AddComponent<Rigidbody>().IsKinematic = true;
        rock.AddComponent<StalagtitDamage>();
        // Comes out 0.7 wide, 1.2 high and 0.7 deep. The half turn about x points the cone
        // downward and keeps it in line with the parent's axes, so the uneven scale doesn't skew
        // it.
        TemplateNodes.Mesh(rock, "Stone", Primitives.Get(PrimitiveType.Cone), new Material("Stalactite", new Color(0.36f, 0.33f, 0.32f)), Vector3.Zero, new Vector3(70f, 120f, 0.7f), new Vector3(180f, 0f, 0f));

        var warning = TemplateNodes.Child(root, "Warning", new Vector3(0f, 0.03f, 0f), active: false);
        // The circle starts at a twentieth of its width, 1.7 × 0.05 = 0.085. At scale 1 it would
        // be 1.7 across, just wider than the 1.6 area box.
        warning.Transform.LocalScale = new Vector3(0.05f, 1f, 0.05f);
        TemplateNodes.Mesh(warning, "Circle", Primitives.Get(PrimitiveType.Cylinder), new Material("Warning", Palette.Danger) { Unlit = true, EmissionColor = Palette.Danger * 0.8f }, Vector3.Zero, new Vector3(1.7f, 0.02f, 1.7f));

        var trap = root.AddComponent<Stalagtit>();
        // The trap on the root works on the rock, the area box and the warning through these
        // references, so they have to be assigned whenever this layout is rebuilt.
        trap.stalagtit = rock.Transform;
        trap.stalagtitArea = areaBox;
        trap.warningArea = warning.Transform;
        trap.damage = StalactiteDamage;
        return root;
    }

    public static GameObject OilTemple(World world)
    {
        var root = TemplateNodes.Root(world, "OilTemple", "OilTemple", GameLayers.Interactable);
        var box = TemplateNodes.Box(root, new Vector3(3f, 1f, 3f), new Vector3(0f, 0.5f, 0f), trigger: true);
        TemplateNodes.Mesh(root, "Oil", Primitives.Get(PrimitiveType.Cylinder), new Material("Oil", new Color(0.06f, 0.045f, 0.03f)) { EmissionColor = new Color(0.09f, 0.05f, 0.01f) }, new Vector3(0f, 0.02f, 0f), new Vector3(2.8f, 0.02f, 2.8f));
        var stone = new Material("Stone", new Color(0.3f, 0.29f, 0.3f));
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns offset by 45 degrees put the posts at the corners, not on the axes:
            // for i = 0 the post stands at x = z = 1.6 × cos 45°, about 1.13, inside the trigger's
            // half width of 1.5.
            float a = i * System.MathF.PI * 0.5f + System.MathF.PI * 0.25f;
            TemplateNodes.Mesh(root, "Post", Primitives.Get(PrimitiveType.Cube), stone, new Vector3(System.MathF.Cos(a) * 1.6f, 0.45f, System.MathF.Sin(a) * 1.6f), new Vector3(0.3f, 0.9f, 0.3f));
        }
        TemplateNodes.Mesh(root, "Altar", ProceduralMeshes.Pedestal, new Material("Altar", Color.White), Vector3.Zero, new Vector3(0.6f));

        // Flames, blaze and light all hang under this inactive child, so the temple component can
        // start or stop the whole fire through one reference.
        var fire = TemplateNodes.Child(root, "Fire", active: false);
        var flame = SceneKit.Glow("Oil Fire", Palette.Danger, 1.8f);
        for (int i = 0; i < 5; i++)
        {
            // Five flames 72 degrees apart on a circle of radius 0.8, round the altar and within
            // the oil. For i = 1 that is about x = 0.25, z = 0.76.
            float a = i * System.MathF.Tau / 5f;
            TemplateNodes.Mesh(fire, "Flame", Primitives.Get(PrimitiveType.Cone), flame, new Vector3(System.MathF.Cos(a) * 0.8f, 0.35f, System.MathF.Sin(a) * 0.8f), new Vector3(0.35f, 0.8f, 0.35f));
        }
        TemplateNodes.Glow(fire, "Blaze", new Vector3(0f, 0.6f, 0f), Palette.Flame with { A = 0.25f }, 2.4f);
        TemplateNodes.Light(fire, "Fire Light", new Vector3(0f, 1.4f, 0f), Palette.Danger, range: 9f, intensity: 2.6f, flicker: 0.45f);

        var temple = root.AddComponent<global::OilTemple>();
        temple.box = box;
        temple.fire = fire;
        return root;
    }

    public static GameObject TerrorArea(World world)
    {
        var root = TemplateNodes.Root(world, "TerrorArea", layer: GameLayers.Interactable);
        TemplateNodes.TriggerSphere(root, 3f);
        // The disc's width of 6 is twice the trigger's radius of 3, so the faint red patch marks
        // the reach on the ground. Change both together.
        TemplateNodes.Mesh(root, "Dread", Primitives.Get(PrimitiveType.Cylinder), new Material("Dread", Palette.Danger with { A = 0.14f }) { Transparent = true, Unlit = true }, new Vector3(0f, 0.02f, 0f), new Vector3(6f, 0.01f, 6f));
        root.AddComponent<TerrorRadius>();
        return root;
    }

    public static GameObject Mud(World world)
    {
        var root = TemplateNodes.Root(world, "Mud", layer: GameLayers.Interactable);
        // The trigger is a square with sides of 2, while the puddle is a round disc of the same
        // width, so the corners reach a little past the visible mud.
        var box = TemplateNodes.Box(root, new Vector3(2f, 0.6f, 2f), new Vector3(0f, 0.3f, 0f), trigger: true);
        TemplateNodes.Mesh(root, "Puddle", Primitives.Get(PrimitiveType.Cylinder), new Material("Mud", new Color(0.2f, 0.13f, 0.07f)), new Vector3(0f, 0.012f, 0f), new Vector3(2f, 0.01f, 2f));
        var dark = new Material("Wet Mud", new Color(0.12f, 0.08f, 0.04f));
        // The blobs lie at 0.02, just above the puddle's 0.012, so they aren't hidden by it.
        TemplateNodes.Mesh(root, "Blob", Primitives.Get(PrimitiveType.Cylinder), dark, new Vector3(0.3f, 0.02f, -0.2f), new Vector3(0.8f, 0.01f, 0.6f));
        TemplateNodes.Mesh(root, "Blob", Primitives.Get(PrimitiveType.Cylinder), dark, new Vector3(-0.4f, 0.02f, 0.35f), new Vector3(0.5f, 0.01f, 0.5f));
        root.AddComponent<global::Mud>().box = box;
        return root;
    }
}

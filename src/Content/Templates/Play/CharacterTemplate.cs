/*
 * Assembles the object tree that a playable character starts from and returns the pieces its
 * components need. Build makes the root with its collider and rigid body, hangs the body, torch,
 * markers and bar beneath it, and hands back a Parts record. AddTorch is a separate step that
 * takes that record, so Build has to run first. The figure's mesh is built on first use and then
 * shared by later characters, while most materials are made anew for each one.
 */
using Emberwake.Content.CameraRig;
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Animation;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Templates.Play;

/// <summary>
/// The hooded torch-bearer both characters share: body, animator, torch with its warm flickering
/// light, alert marker, minimap marker, interaction bar, fog-of-war revealer and speech-bubble
/// anchor, with the capsule and body the movement needs.
/// </summary>
public static class CharacterTemplate
{
    public const float TorchRange = 11f;
    public const float TorchIntensity = 2.4f;
    public const float RevealRadius = 9f;

    /// <summary>The parts the character's components are wired to.</summary>
    public readonly record struct Parts(GameObject Root, MeshRenderer Body, GameObject Fire, Light Torch, GameObject Alert, Material Minimap, ProgressBar Bar);

    public static Parts Build(World world, string name, string tag)
    {
        var root = TemplateNodes.Root(world, name, tag, GameLayers.Player);
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        // Half of the capsule's height, so that it stands on the root's origin instead of being
        // sunk in the ground.
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        var rb = root.AddComponent<Rigidbody>();
        // Physics may move the character only across the ground: it can neither tip over on
        // contact nor rise or fall.
        rb.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        rb.Drag = 6f;
        root.AddComponent<Animator>().Controller = PlayerAnimator.Controller;

        var body = TemplateNodes.Mesh(root, PlayerAnimator.Body, FigureMesh.Value, new Material("Cloak", Color.White), Vector3.Zero);
        // A faint cold light of its own keeps the silhouette readable with the torch out.
        TemplateNodes.Light(root, "Moonlit", new Vector3(0f, 2.2f, -0.6f), Palette.Moon, range: 3f, intensity: 0.45f);

        // The torch hangs under the body, not the root, so it follows the body's animated
        // movement.
        var holder = TemplateNodes.Child(body.GameObject, "Torch", new Vector3(0.36f, 1.02f, 0.3f));
        TemplateNodes.Mesh(holder, "Handle", Primitives.Get(PrimitiveType.Cylinder), new Material("Handle", new Color(0.25f, 0.15f, 0.08f)), Vector3.Zero, new Vector3(0.09f, 0.7f, 0.09f));
        // Flame, halo and light share this one node, which becomes TorchLife's fire object. The
        // handle stays outside it and is unaffected when the fire is switched off.
        var fire = TemplateNodes.Child(holder, "Fire", new Vector3(0f, 0.42f, 0f));
        TemplateNodes.Mesh(fire, "Flame", Primitives.Get(PrimitiveType.Sphere), SceneKit.Glow("Flame", Palette.Flame, 1.6f), Vector3.Zero, new Vector3(0.22f, 0.32f, 0.22f));
        TemplateNodes.Glow(fire, "Flame Halo", new Vector3(0f, 0.05f, 0f), Palette.Flame with { A = 0.2f }, 0.6f);
        var torch = TemplateNodes.Light(fire, "Torch Light", new Vector3(0f, 0.35f, 0f), Palette.Torch, TorchRange, TorchIntensity, flicker: 0.3f);

        var alert = TemplateNodes.Child(root, "Alert", new Vector3(0f, 2.45f, 0f), active: false);
        // A tall narrow bar above a small dot draws an exclamation mark. Round is turned off so
        // that the bar has its own width and height.
        var mark = TemplateNodes.Glow(alert, "Mark", new Vector3(0f, 0.12f, 0f), Palette.Danger, 0.32f);
        mark.Round = false;
        mark.Size = new Vector2(0.09f, 0.32f);
        TemplateNodes.Glow(alert, "Dot", new Vector3(0f, -0.16f, 0f), Palette.Danger, 0.11f);

        var minimap = MinimapIcons.Player(root.Transform);

        var bar = BuildBar(root);
        TemplateNodes.Child(root, "Revealer").AddComponent<FogOfWarRevealer>().Radius = RevealRadius;
        TemplateNodes.Child(root, "Speech Anchor", new Vector3(0f, 2.7f, 0f));
        return new Parts(root, body, fire, torch, alert, minimap, bar);
    }

    /// <summary>The torch and its light, wired to the character's torch component.</summary>
    public static TorchLife AddTorch(Parts parts)
    {
        var torch = parts.Root.AddComponent<TorchLife>();
        torch.fireParticle = parts.Fire;
        torch.flickers = parts.Torch;
        return torch;
    }

    /// <summary>
    /// The bar is built hidden and empty. Its backing, 0.96 by 0.16, leaves a rim of 0.03 around
    /// the 0.9 by 0.1 fill.
    /// </summary>
    private static ProgressBar BuildBar(GameObject root)
    {
        var go = TemplateNodes.Child(root, "ProgressBar", new Vector3(0f, 2.2f, 0f), active: false);
        var back = TemplateNodes.Glow(go, "Back", Vector3.Zero, new Color(0.05f, 0.05f, 0.07f, 0.8f), 1f);
        back.Round = false;
        back.Size = new Vector2(0.96f, 0.16f);
        // This node sits on the bar's left end and the sprite is shifted right by half its width,
        // so scaling the node in x grows the fill from the left. At scale 0.5 the sprite runs from
        // -0.45 to 0; without the shift it would grow from its middle both ways. The small z
        // offset keeps it off the backing's plane.
        var fill = TemplateNodes.Child(go, "Fill", new Vector3(-0.45f, 0f, -0.01f));
        fill.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        var sprite = TemplateNodes.Glow(fill, "Fill Sprite", new Vector3(0.45f, 0f, 0f), Const.BAR_INTERACT, 1f);
        sprite.Round = false;
        sprite.Size = new Vector2(0.9f, 0.1f);
        var bar = go.AddComponent<ProgressBar>();
        bar.fillBar = fill.Transform;
        bar.colorBar = sprite;
        return bar;
    }

    private static readonly System.Lazy<Mesh> FigureMesh = new(Figure);

    // One mesh for the whole figure, so that the revive blink hides all of it at once.
    private static Mesh Figure()
    {
        // The builder's colour and transform apply to the shapes added after they are set, so the
        // order of these lines matters. The body and head are added before any transform is set;
        // the arms come last because each needs its own.
        var b = new MeshBuilder { Color = Palette.Cloak };
        Shapes.Cylinder(b, Vector3.Zero, 0.4f, 0.2f, 1.2f, 12);
        b.Color = new Color(0.24f, 0.2f, 0.17f);
        Shapes.Cylinder(b, new Vector3(0f, 1.05f, 0f), 0.27f, 0.08f, 0.62f, 10);
        b.Color = new Color(0.55f, 0.42f, 0.33f);
        Shapes.Sphere(b, new Vector3(0f, 1.38f, 0.06f), 0.17f, 6, 10);
        b.Color = new Color(0.28f, 0.23f, 0.19f);
        // With these row-vector matrices the rotation is applied first and the translation second,
        // which tilts the arm about its own origin and then carries it to the shoulder. The other
        // order would swing it around the figure's origin.
        b.Transform = Matrix4x4.CreateRotationZ(-0.5f) * Matrix4x4.CreateTranslation(0.25f, 0.72f, 0.2f);
        Shapes.Capsule(b, 0.08f, 0.48f, 8);
        b.Transform = Matrix4x4.CreateRotationZ(0.25f) * Matrix4x4.CreateTranslation(-0.27f, 0.55f, 0f);
        Shapes.Capsule(b, 0.08f, 0.5f, 8);
        return b.Build("Torch-bearer");
    }
}

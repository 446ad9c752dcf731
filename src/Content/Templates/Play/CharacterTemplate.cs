/*
 * Assembles the object tree of a torch-bearing character in code and hands back the pieces that
 * other components need. Build makes the root with its collider, rigidbody and animator, then
 * hangs the figure, lights, markers, bar and fog revealer beneath it, and returns them as Parts.
 * AddTorch is a separate step that takes those Parts, so Build has to run first.
 */
using Emberwake.Content.CameraRig;
using System.Numerics;
using Emberwake.Content.Look.Bodies;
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
    /// <summary>
    /// Both torch values are taken from TorchFlame, so they are changed there and not here.
    /// </summary>
    public const float TorchRange = TorchFlame.Range;
    public const float TorchIntensity = TorchFlame.Intensity;
    public const float RevealRadius = 9f;

    /// <summary>The parts the character's components are wired to.</summary>
    public readonly record struct Parts(GameObject Root, MeshRenderer Body, GameObject Fire, Light Torch, GameObject Alert, Material Minimap, ProgressBar Bar);

    public static Parts Build(World world, string name, string tag)
    {
        var root = TemplateNodes.Root(world, name, tag, GameLayers.Player);
        var capsule = root.AddComponent<CapsuleCollider>();
        // The centre sits at half the height, so the capsule runs from the root's origin at y = 0
        // up to 1.8.
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        var rb = root.AddComponent<Rigidbody>();
        // Physics can move the body only along X and Z, so its height and facing must be set
        // through the transform.
        rb.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        rb.Drag = 6f;
        root.AddComponent<Animator>().Controller = PlayerAnimator.Controller;

        var figure = TorchBearer.Build(root, PlayerAnimator.Body);
        var body = figure.Body;
        // A faint cold light of its own keeps the silhouette readable with the torch out.
        TemplateNodes.Light(root, "Moonlit", new Vector3(0f, 2.2f, -0.6f), Palette.Moon, range: 3f, intensity: 0.45f);
        // The flame hangs from the figure's hand, so the body has to be built before it.
        var (fire, torch) = TorchFlame.Build(figure.Hand);

        var alert = TemplateNodes.Child(root, "Alert", new Vector3(0f, 2.45f, 0f), active: false);
        // The tall mark spans y -0.04 to 0.28 and the dot is centred at -0.16, which together read
        // as an exclamation mark.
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

    private static ProgressBar BuildBar(GameObject root)
    {
        var go = TemplateNodes.Child(root, "ProgressBar", new Vector3(0f, 2.2f, 0f), active: false);
        var back = TemplateNodes.Glow(go, "Back", Vector3.Zero, new Color(0.05f, 0.05f, 0.07f, 0.8f), 1f);
        back.Round = false;
        back.Size = new Vector2(0.96f, 0.16f);
        // The pivot stands at the bar's left end and the 0.9 wide sprite is shifted right by half
        // its width, so scaling the pivot in X grows the fill rightwards. At 0.5 it covers -0.45
        // to 0; the starting 0 shows an empty bar.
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
}

using System.Collections.Generic;
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;

namespace Emberwake.Content.Look.Bodies;

/// <summary>
/// Puts a monster's figure together under its root: the body mesh the animator poses (child
/// "Body"), its glowing eyes and eye halo riding on the body, and the limbs hanging from it,
/// moved by a <see cref="LimbMotion"/> on the root.
/// </summary>
public sealed class MonsterBody
{
    private readonly List<(string Name, Vector3 Pivot, Mesh Mesh, LimbRole Role, float Phase, float Swing)> _limbs = new();

    public required Mesh Body { get; init; }
    public required Mesh Eyes { get; init; }
    public required Color EyeColor { get; init; }
    public required Vector3 EyeCentre { get; init; }
    public Color? Glow { get; init; }
    public bool Ghostly { get; init; }
    public float Stride { get; init; } = 0.7f;
    public float WalkSpeed { get; init; } = 1.6f;
    public float Bob { get; init; } = 0.05f;
    public float Shadow { get; init; } = 0.6f;

    public MonsterBody Limb(string name, Vector3 pivot, Mesh mesh, LimbRole role, float phase, float swing)
    {
        _limbs.Add((name, pivot, mesh, role, phase, swing));
        return this;
    }

    /// <summary>Builds the figure under <paramref name="root"/>; returns the posed body.</summary>
    public GameObject Build(GameObject root)
    {
        var hide = new Material("Hide " + root.Name, Ghostly ? new Color(1f, 1f, 1f, 0.5f) : Color.White) { Transparent = Ghostly };
        // A faint glow of the kind's colour keeps a ghostly or pale kind readable in the dark.
        if (Glow is Color glow) hide.EmissionColor = glow;
        var body = SceneKit.Prop(root.World, "Body", Body, hide, Vector3.Zero, isStatic: false, parent: root.Transform).GameObject;
        SceneKit.Prop(root.World, "Eyes", Eyes, SceneKit.Glow("Eyes", EyeColor, 3f), Vector3.Zero, isStatic: false, parent: body.Transform);
        TemplateNodes.Glow(body, "Eye Glow", EyeCentre + new Vector3(0f, 0f, 0.05f), EyeColor with { A = 0.5f }, 0.55f);
        TemplateNodes.Shadow(root, Shadow, Ghostly ? 0.35f : 0.75f);
        var motion = root.AddComponent<LimbMotion>();
        motion.Body = body.Transform;
        motion.Stride = Stride;
        motion.WalkSpeed = WalkSpeed;
        motion.Bob = Bob;
        foreach (var l in _limbs)
        {
            var limb = SceneKit.Prop(root.World, l.Name, l.Mesh, hide, l.Pivot, isStatic: false, parent: body.Transform);
            motion.Add(limb.Transform, l.Role, l.Phase, l.Swing);
        }
        return body;
    }
}

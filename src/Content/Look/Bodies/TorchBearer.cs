using System;
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Look.Bodies;

/// <summary>
/// The player's figure, facing +Z and standing on its origin: a hooded, cloaked bearer with the
/// face lost in the hood's shadow, two legs in boots under the cloak's hem, a free left arm and
/// the torch in the right hand. The cloak, hood and head are the one body mesh the animator poses;
/// the limbs are its children, moved by <see cref="LimbMotion"/>.
/// </summary>
public static class TorchBearer
{
    public static readonly Color Hood = new(0.2f, 0.16f, 0.14f);
    private static readonly Color Shadow = new(0.02f, 0.015f, 0.015f);
    private static readonly Color Cloth = new(0.1f, 0.085f, 0.08f);
    private static readonly Color Leather = new(0.07f, 0.05f, 0.04f);
    private static readonly Color Skin = new(0.5f, 0.37f, 0.29f);

    private const float HipHeight = 0.82f;
    private const float ShoulderHeight = 1.34f;

    private static readonly Lazy<Mesh> BodyMesh = MeshKit.Shared("Torch-bearer", BuildBody);
    private static readonly Lazy<Mesh> LegMesh = MeshKit.Shared("Bearer Leg", BuildLeg);
    private static readonly Lazy<Mesh> ArmMesh = MeshKit.Shared("Bearer Arm", BuildArm);
    private static readonly Lazy<Mesh> CapeMesh = MeshKit.Shared("Bearer Cape", BuildCape);

    /// <summary>The figure's parts: the posed body and the hand the torch goes in.</summary>
    public readonly record struct Figure(MeshRenderer Body, GameObject Hand, LimbMotion Motion);

    public static Figure Build(GameObject root, string bodyName)
    {
        var material = new Material("Cloak", Color.White);
        var body = TemplateNodes.Mesh(root, bodyName, BodyMesh.Value, material, Vector3.Zero);
        TemplateNodes.Shadow(root, 0.5f);
        var motion = root.AddComponent<LimbMotion>();
        motion.Body = body.Transform;
        motion.Stride = 0.62f;
        motion.WalkSpeed = 2f;
        for (int side = -1; side <= 1; side += 2)
        {
            var leg = TemplateNodes.Mesh(body.GameObject, side < 0 ? "Leg L" : "Leg R", LegMesh.Value, material, new Vector3(side * 0.11f, HipHeight, 0f));
            motion.Add(leg.Transform, LimbRole.Leg, side < 0 ? 0f : 0.5f, 28f);
        }
        // The cloak's back falls free from the shoulders and swings a beat behind the stride.
        var cape = TemplateNodes.Mesh(body.GameObject, "Cape", CapeMesh.Value, material, new Vector3(0f, ShoulderHeight + 0.02f, -0.17f));
        motion.Add(cape.Transform, LimbRole.Trail, 0.25f, -7f);
        var left = TemplateNodes.Mesh(body.GameObject, "Arm L", ArmMesh.Value, material, new Vector3(-0.25f, ShoulderHeight, 0f));
        motion.Add(left.Transform, LimbRole.Arm, 0.5f, 26f);
        var right = TemplateNodes.Mesh(body.GameObject, "Arm R", ArmMesh.Value, material, new Vector3(0.25f, ShoulderHeight, 0f));
        motion.Add(right.Transform, LimbRole.TorchArm, 0f, 20f);
        // The hand sits at the arm's end; the torch leaves it along the arm, so it points up once the arm is raised.
        var hand = TemplateNodes.Child(right.GameObject, "Hand", new Vector3(0f, -0.6f, 0.02f));
        hand.Transform.LocalEulerAngles = new Vector3(165f, 0f, 0f);
        return new Figure(body, hand, motion);
    }

    private static void BuildBody(MeshBuilder b)
    {
        // The cloak: wide at the hem, narrowing to the shoulders, with a fold down the back.
        b.Color = Palette.Cloak;
        Shapes.Cylinder(b, new Vector3(0f, 0.42f, 0f), 0.36f, 0.21f, ShoulderHeight - 0.42f + 0.04f, 12);
        b.Transform = Matrix4x4.CreateScale(1.15f, 0.55f, 0.9f) * Matrix4x4.CreateTranslation(0f, ShoulderHeight, 0f);
        Shapes.Sphere(b, Vector3.Zero, 0.24f, 4, 10);
        b.Transform = Matrix4x4.Identity;
        // Head in the hood, the face in shadow, and the hood's peak falling back.
        b.Color = Skin;
        Shapes.Sphere(b, new Vector3(0f, 1.58f, 0.03f), 0.13f, 5, 8);
        b.Color = Hood;
        b.Transform = Matrix4x4.CreateScale(1f, 1.05f, 1.1f) * Matrix4x4.CreateTranslation(0f, 1.6f, -0.03f);
        Shapes.Sphere(b, Vector3.Zero, 0.19f, 5, 10);
        b.Transform = Matrix4x4.CreateRotationX(-0.9f) * Matrix4x4.CreateTranslation(0f, 1.7f, -0.1f);
        Shapes.Cylinder(b, Vector3.Zero, 0.12f, 0f, 0.3f, 8, caps: false);
        b.Transform = Matrix4x4.Identity;
        b.Color = Shadow;
        b.Transform = Matrix4x4.CreateScale(1f, 1.15f, 0.5f) * Matrix4x4.CreateTranslation(0f, 1.57f, 0.15f);
        Shapes.Sphere(b, Vector3.Zero, 0.1f, 4, 8);
        b.Transform = Matrix4x4.Identity;
    }

    // A leg hangs from its hip pivot: trousers down to a boot whose toe points forward.
    private static void BuildLeg(MeshBuilder b)
    {
        b.Color = Cloth;
        Shapes.Cylinder(b, new Vector3(0f, -HipHeight + 0.08f, 0f), 0.065f, 0.085f, HipHeight - 0.08f, 7, caps: false);
        b.Color = Leather;
        Shapes.Box(b, new Vector3(0f, -HipHeight + 0.06f, 0.04f), new Vector3(0.13f, 0.12f, 0.25f));
    }

    // The back of the cloak: a panel hanging from the shoulders, flaring towards the hem.
    private static void BuildCape(MeshBuilder b)
    {
        b.Color = Palette.Cloak * 0.85f;
        b.Transform = Matrix4x4.CreateRotationX(0.12f);
        Shapes.Cylinder(b, new Vector3(0f, -0.95f, 0f), 0.33f, 0.2f, 0.95f, 9, caps: false);
        b.Transform = Matrix4x4.Identity;
    }

    // An arm hangs from its shoulder pivot: a cloak sleeve and a bare hand.
    private static void BuildArm(MeshBuilder b)
    {
        b.Color = Palette.Cloak;
        Shapes.Cylinder(b, new Vector3(0f, -0.55f, 0f), 0.06f, 0.085f, 0.57f, 7, caps: false);
        b.Color = Skin;
        Shapes.Sphere(b, new Vector3(0f, -0.6f, 0.01f), 0.06f, 3, 6);
    }
}

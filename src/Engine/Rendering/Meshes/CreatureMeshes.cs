/*
 * Models each creature as one mesh of overlapping capsules, spheres and cylinders. Build picks the
 * solids by shape, and Limbs adds the legs in pairs. Both write to one MeshBuilder, whose
 * Transform and Color stay in force until set again, so the order of assignments matters.
 */
using System.Numerics;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Rendering.Meshes;

/// <summary>Builders of the monster bodies: dark, facing +Z, standing on their origin. Eyes are separate glowing objects.</summary>
internal static class CreatureMeshes
{
    private static readonly Color Hide = new(0.12f, 0.1f, 0.11f);
    private static readonly Color Belly = new(0.2f, 0.14f, 0.13f);

    public static Mesh Build(CreatureShape shape)
    {
        var b = new MeshBuilder { Color = Hide };
        switch (shape)
        {
            case CreatureShape.Stalker:
                // Tall, thin and hunched forward.
                b.Transform = Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateTranslation(0f, 0.6f, 0f);
                // The matrices apply left to right: the tilt turns about the capsule's lower end,
                // then the lift follows. The upper end lands near y = 1.5 * cos 0.35 + 0.6 = 2.01
                // and z = 1.5 * sin 0.35 = 0.51, where the head is placed.
                Shapes.Capsule(b, 0.28f, 1.5f, 8);
                b.Transform = Matrix4x4.Identity;
                Shapes.Sphere(b, new Vector3(0f, 2.0f, 0.55f), 0.24f, 4, 8);
                Limbs(b, 0.22f, 0.7f, 0.09f);
                break;
            case CreatureShape.Hunter:
                // Low and long, on four legs.
                b.Transform = Matrix4x4.CreateRotationX(1.5708f) * Matrix4x4.CreateTranslation(0f, 0.75f, -0.7f);
                // The quarter turn lays the capsule along +Z from z = -0.7 to 0.9, so the head at
                // z = 1.0 overlaps its front end.
                Shapes.Capsule(b, 0.32f, 1.6f, 8);
                b.Transform = Matrix4x4.Identity;
                Shapes.Sphere(b, new Vector3(0f, 0.9f, 1.0f), 0.26f, 4, 8);
                Limbs(b, 0.25f, 0.5f, 0.08f);
                Limbs(b, 0.25f, 0.5f, 0.08f, -0.5f);
                break;
            case CreatureShape.Howler:
                // Bulky shoulders and a raised snout.
                Shapes.Sphere(b, new Vector3(0f, 1.1f, 0f), 0.6f, 5, 9, 0.9f);
                b.Color = Belly;
                Shapes.Sphere(b, new Vector3(0f, 1.55f, 0.45f), 0.3f, 4, 8);
                Shapes.Cylinder(b, new Vector3(0f, 1.6f, 0.6f), 0.14f, 0.05f, 0.45f, 6);
                b.Color = Hide;
                Limbs(b, 0.35f, 0.6f, 0.13f);
                break;
            // Takes Spitter and also any value outside the enum, whose mesh is then named by its
            // number.
            default:
                // Round body with a swollen sac on its back.
                Shapes.Sphere(b, new Vector3(0f, 0.6f, 0f), 0.5f, 5, 9);
                b.Color = new Color(0.25f, 0.12f, 0.1f);
                Shapes.Sphere(b, new Vector3(0f, 1.05f, -0.25f), 0.35f, 4, 8);
                b.Color = Hide;
                Limbs(b, 0.3f, 0.3f, 0.07f);
                break;
        }
        return b.Build(shape.ToString());
    }

    private static void Limbs(MeshBuilder b, float spread, float height, float radius, float z = 0f)
    {
        // Legs ignore the body's placement so that they stand upright from y = 0. The caller's
        // transform is put back afterwards, while the current Color is used as it stands.
        var keep = b.Transform;
        b.Transform = Matrix4x4.Identity;
        Shapes.Cylinder(b, new Vector3(-spread, 0f, z), radius, radius * 0.8f, height, 5);
        Shapes.Cylinder(b, new Vector3(spread, 0f, z), radius, radius * 0.8f, height, 5);
        b.Transform = keep;
    }
}

/*
 * Describes six monster figures as meshes built in code, with their colours, gait numbers and limb
 * lists. Each kind's method returns a fresh MonsterBody, filled by its initialiser and then by
 * chained Limb calls; nothing enters a world until the caller runs Build on it. Body and eye
 * meshes are requested by name through Shared, while limb meshes sit in Lazy fields, so a left and
 * a right limb use one mesh at two pivots. LimbMotion later turns the limbs about those pivots, so
 * each limb mesh keeps its joint at its own origin.
 */
using System;
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Look.Bodies;

/// <summary>
/// The six monster kinds, each a silhouette of its own and a colour language: the stalker tall and
/// lean with arms past its knees (slate, red eyes); the spitter squat and wide with a glowing throat
/// sac (mud brown, bile-green eyes); the hunter low and long on four legs with a whip of a tail
/// (rust, amber eyes); the howler hunched behind a great chest, head thrown forward (storm blue,
/// ice eyes); the guard broad as a door, stone-grey and slow (pale, white-gold eyes); the ghost a
/// drifting hooded shroud that trails wisps (translucent, violet eyes).
/// </summary>
public static class MonsterFigures
{
    /// <summary>
    /// Static fields initialise in written order, and LimbMesh takes its colours by value at that
    /// moment. The palette must stay above the limb fields, or those limbs would capture colours
    /// that are still at their default.
    /// </summary>
    private static readonly Color Slate = new(0.13f, 0.14f, 0.18f), Bone = new(0.3f, 0.29f, 0.3f);
    private static readonly Color Mud = new(0.17f, 0.14f, 0.08f), Belly = new(0.27f, 0.22f, 0.11f);
    /// <summary>
    /// Public because ForestMonsters tints the spitter's throat sac with it, at 0.8 strength.
    /// </summary>
    public static readonly Color Bile = new(0.72f, 0.95f, 0.2f);
    private static readonly Color Rust = new(0.5f, 0.22f, 0.08f), RustDark = new(0.26f, 0.1f, 0.05f);
    private static readonly Color Storm = new(0.16f, 0.2f, 0.32f), StormPale = new(0.3f, 0.36f, 0.5f);
    private static readonly Color Stone = new(0.3f, 0.29f, 0.27f), StoneDark = new(0.17f, 0.16f, 0.15f);
    private static readonly Color Shroud = new(0.62f, 0.7f, 0.85f);
    /// <summary>
    /// Used across kinds: Claw on the stalker, hunter and howler, Dark for the spitter's and
    /// howler's mouths and the ghost's face.
    /// </summary>
    private static readonly Color Claw = new(0.5f, 0.47f, 0.42f), Dark = new(0.03f, 0.02f, 0.02f);

    /// <summary>
    /// The eye position appears twice, in the eye mesh and in EyeCentre, from which Build places
    /// the halo; change both together. Stride and WalkSpeed set the gait: at 2.6 units a second the
    /// cycle runs 2.6 / (2 * 0.9), about 1.44 times a second. Leg phases 0 and 0.5 put the two legs
    /// half a cycle apart.
    /// </summary>
    public static MonsterBody Stalker() => new MonsterBody
    {
        Body = Shared("Stalker", b =>
        {
            b.Color = Slate;
            // Matrices apply left to right, so the capsule turns about its own origin before it is
            // lifted. A positive turn about X tips the top towards +Z, here by about 20 degrees.
            b.Transform = Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateTranslation(0f, 1.2f, 0.05f);
            Shapes.Capsule(b, 0.2f, 1.05f, 7);
            b.Color = Bone;
            // Scale comes before translation so that it stretches only the sphere. The other way
            // round it would scale the position too: 0.32 ahead would become 0.448, and the height
            // 2.05 would drop to 1.845.
            b.Transform = Matrix4x4.CreateScale(0.8f, 0.9f, 1.4f) * Matrix4x4.CreateTranslation(0f, 2.05f, 0.32f);
            Shapes.Sphere(b, Vector3.Zero, 0.2f, 4, 7);
            b.Transform = Matrix4x4.Identity;
        }),
        Eyes = Shared("Stalker Eyes", b => BodyKit.Eyes(b, new Vector3(0f, 2.08f, 0.56f), 0.1f, 0.045f)),
        EyeColor = MonsterKinds.Colour(MonsterKind.Stalker),
        EyeCentre = new Vector3(0f, 2.08f, 0.56f),
        Stride = 0.9f, WalkSpeed = 2.6f,
    }
        .Limb("Leg L", new Vector3(-0.13f, 0.95f, 0f), StalkerLeg.Value, LimbRole.Leg, 0f, 26f)
        .Limb("Leg R", new Vector3(0.13f, 0.95f, 0f), StalkerLeg.Value, LimbRole.Leg, 0.5f, 26f)
        .Limb("Arm L", new Vector3(-0.3f, 1.7f, 0.22f), StalkerArm.Value, LimbRole.Arm, 0.5f, 18f)
        .Limb("Arm R", new Vector3(0.3f, 1.7f, 0.22f), StalkerArm.Value, LimbRole.Arm, 0f, 18f);

    /// <summary>
    /// The sac is not part of this recipe; ForestMonsters.SpitterFigure adds it after Build.
    /// Diagonal legs share a phase (FL with BR, FR with BL), which gives a trot. With a stride of
    /// only 0.35, walking at 1.8 takes about 2.6 cycles a second.
    /// </summary>
    public static MonsterBody Spitter() => new MonsterBody
    {
        Body = Shared("Spitter", b =>
        {
            b.Color = Mud;
            b.Transform = Matrix4x4.CreateScale(1.25f, 0.8f, 1.05f) * Matrix4x4.CreateTranslation(0f, 0.66f, -0.08f);
            Shapes.Sphere(b, Vector3.Zero, 0.5f, 5, 9);
            b.Transform = Matrix4x4.CreateScale(1.3f, 0.62f, 0.9f) * Matrix4x4.CreateTranslation(0f, 0.94f, 0.38f);
            Shapes.Sphere(b, Vector3.Zero, 0.3f, 4, 8);
            // The builder keeps its transform between shapes. Without this reset the mouth below,
            // given in body coordinates, would be squashed and moved with the head.
            b.Transform = Matrix4x4.Identity;
            b.Color = Dark;
            // The mouth slit. ForestMonsters puts the "bulletPos" point just ahead of it, at
            // height 0.82 and 0.8 forward, so move the two together.
            Shapes.Box(b, new Vector3(0f, 0.84f, 0.63f), new Vector3(0.56f, 0.07f, 0.06f));
        }),
        Eyes = Shared("Spitter Eyes", b => BodyKit.Eyes(b, new Vector3(0f, 1.02f, 0.5f), 0.2f, 0.075f)),
        EyeColor = MonsterKinds.Colour(MonsterKind.Spitter),
        EyeCentre = new Vector3(0f, 1.02f, 0.5f),
        Stride = 0.35f, WalkSpeed = 1.8f, Bob = 0.06f, Shadow = 0.75f,
    }
        .Limb("Leg FL", new Vector3(-0.42f, 0.45f, 0.25f), StubbyLeg.Value, LimbRole.Leg, 0f, 24f)
        .Limb("Leg FR", new Vector3(0.42f, 0.45f, 0.25f), StubbyLeg.Value, LimbRole.Leg, 0.5f, 24f)
        .Limb("Leg BL", new Vector3(-0.42f, 0.45f, -0.35f), StubbyLeg.Value, LimbRole.Leg, 0.5f, 24f)
        .Limb("Leg BR", new Vector3(0.42f, 0.45f, -0.35f), StubbyLeg.Value, LimbRole.Leg, 0f, 24f);

    /// <summary>
    /// Legs pair diagonally as on the spitter. With only Leg and Trail limbs, no limb here responds
    /// to a strike or a flinch, since LimbMotion applies those to arms and, for strikes, to
    /// swelling parts.
    /// </summary>
    public static MonsterBody Hunter() => new MonsterBody
    {
        Body = Shared("Hunter", b =>
        {
            b.Color = Rust;
            // A deep chest tapering to lean haunches, the neck raised and the long head held low ahead.
            b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f - 0.12f) * Matrix4x4.CreateTranslation(0f, 0.74f, -0.05f);
            // The near quarter turn lays the cylinder's axis along +Z, so the first radius (0.17)
            // is the haunches and the second (0.27) the chest. It runs from about z -0.60 to 0.45,
            // which is why the tail pivots at -0.62 and the neck starts at 0.45.
            Shapes.Cylinder(b, new Vector3(0f, -0.55f, 0f), 0.17f, 0.27f, 1.05f, 8);
            b.Transform = Matrix4x4.CreateRotationX(0.7f) * Matrix4x4.CreateTranslation(0f, 0.82f, 0.45f);
            // Tilted 0.7 forward from upright, the neck ends near height 1.09 and z 0.68, inside
            // reach of the head placed at z 0.78.
            Shapes.Cylinder(b, Vector3.Zero, 0.16f, 0.11f, 0.35f, 7, caps: false);
            b.Color = RustDark;
            b.Transform = Matrix4x4.CreateScale(0.8f, 0.7f, 1.5f) * Matrix4x4.CreateTranslation(0f, 1.02f, 0.78f);
            Shapes.Sphere(b, Vector3.Zero, 0.2f, 4, 8);
            // Ears laid back.
            b.Transform = Matrix4x4.CreateRotationX(-0.9f) * Matrix4x4.CreateTranslation(-0.1f, 1.14f, 0.7f);
            // A top radius of 0 makes a cone. The negative turn about X sends its tip up and
            // backwards, to about z 0.53 from a root at 0.7.
            Shapes.Cylinder(b, Vector3.Zero, 0.05f, 0f, 0.22f, 4, caps: false);
            b.Transform = Matrix4x4.CreateRotationX(-0.9f) * Matrix4x4.CreateTranslation(0.1f, 1.14f, 0.7f);
            Shapes.Cylinder(b, Vector3.Zero, 0.05f, 0f, 0.22f, 4, caps: false);
            b.Transform = Matrix4x4.Identity;
        }),
        Eyes = Shared("Hunter Eyes", b => BodyKit.Eyes(b, new Vector3(0f, 1.07f, 1.06f), 0.16f, 0.045f)),
        EyeColor = MonsterKinds.Colour(MonsterKind.Hunter),
        EyeCentre = new Vector3(0f, 1.07f, 1.06f),
        Stride = 0.55f, WalkSpeed = 2.2f, Bob = 0.04f, Shadow = 0.8f,
    }
        .Limb("Leg FL", new Vector3(-0.17f, 0.68f, 0.32f), HunterLeg.Value, LimbRole.Leg, 0f, 26f)
        .Limb("Leg FR", new Vector3(0.17f, 0.68f, 0.32f), HunterLeg.Value, LimbRole.Leg, 0.5f, 26f)
        .Limb("Leg BL", new Vector3(-0.14f, 0.68f, -0.5f), HunterLeg.Value, LimbRole.Leg, 0.5f, 26f)
        .Limb("Leg BR", new Vector3(0.14f, 0.68f, -0.5f), HunterLeg.Value, LimbRole.Leg, 0f, 26f)
        .Limb("Tail", new Vector3(0f, 0.72f, -0.62f), Tail.Value, LimbRole.Trail, 0f, 25f);

    /// <summary>
    /// Both arms and legs are listed, so a strike raises the arms while the legs keep to the
    /// stride.
    /// </summary>
    public static MonsterBody Howler() => new MonsterBody
    {
        Body = Shared("Howler", b =>
        {
            b.Color = Storm;
            // A great chest hunched forward over short legs, the head thrust ahead and low.
            b.Transform = Matrix4x4.CreateScale(1.2f, 1f, 1f) * Matrix4x4.CreateRotationX(0.5f) * Matrix4x4.CreateTranslation(0f, 1.15f, 0.1f);
            Shapes.Sphere(b, Vector3.Zero, 0.48f, 5, 9);
            b.Color = StormPale;
            b.Transform = Matrix4x4.CreateScale(0.9f, 0.8f, 1.2f) * Matrix4x4.CreateTranslation(0f, 1.45f, 0.55f);
            Shapes.Sphere(b, Vector3.Zero, 0.22f, 4, 8);
            // Reset so that the mouth sphere is placed in body coordinates, just under the eyes.
            b.Transform = Matrix4x4.Identity;
            b.Color = Dark;
            Shapes.Sphere(b, new Vector3(0f, 1.38f, 0.78f), 0.09f, 3, 6);
        }),
        Eyes = Shared("Howler Eyes", b => BodyKit.Eyes(b, new Vector3(0f, 1.52f, 0.76f), 0.18f, 0.05f)),
        EyeColor = MonsterKinds.Colour(MonsterKind.Howler),
        EyeCentre = new Vector3(0f, 1.52f, 0.76f),
        Stride = 0.6f, WalkSpeed = 2f,
    }
        .Limb("Leg L", new Vector3(-0.22f, 0.7f, -0.05f), HowlerLeg.Value, LimbRole.Leg, 0f, 26f)
        .Limb("Leg R", new Vector3(0.22f, 0.7f, -0.05f), HowlerLeg.Value, LimbRole.Leg, 0.5f, 26f)
        .Limb("Arm L", new Vector3(-0.55f, 1.35f, 0.2f), HowlerArm.Value, LimbRole.Arm, 0.5f, 22f)
        .Limb("Arm R", new Vector3(0.55f, 1.35f, 0.2f), HowlerArm.Value, LimbRole.Arm, 0f, 22f);

    /// <summary>
    /// Has a slow gait: 1.4 / (2 * 0.8) is under one cycle a second, with small swings. Glow
    /// becomes the emission of the material that body and limbs share.
    /// </summary>
    public static MonsterBody Guard() => new MonsterBody
    {
        Body = Shared("Guard", b =>
        {
            b.Color = Stone;
            // The blocks overlap to leave no gaps: the torso spans heights 1.075 to 2.025, the
            // hips below reach up to 1.17, and the head starts at 2.02.
            Shapes.Box(b, new Vector3(0f, 1.55f, 0f), new Vector3(1.15f, 0.95f, 0.6f));
            Shapes.Box(b, new Vector3(0f, 1.02f, 0f), new Vector3(0.8f, 0.3f, 0.5f));
            b.Color = StoneDark;
            Shapes.Box(b, new Vector3(0f, 2.2f, 0.05f), new Vector3(0.4f, 0.36f, 0.4f));
            Shapes.Box(b, new Vector3(-0.66f, 2.05f, 0f), new Vector3(0.34f, 0.2f, 0.5f));
            Shapes.Box(b, new Vector3(0.66f, 2.05f, 0f), new Vector3(0.34f, 0.2f, 0.5f));
        }),
        Eyes = Shared("Guard Eyes", b => BodyKit.Eyes(b, new Vector3(0f, 2.22f, 0.26f), 0.16f, 0.045f)),
        EyeColor = MonsterKinds.Colour(MonsterKind.Guard),
        EyeCentre = new Vector3(0f, 2.22f, 0.26f),
        Glow = Stone * 0.08f,
        Stride = 0.8f, WalkSpeed = 1.4f, Bob = 0.03f, Shadow = 0.85f,
    }
        .Limb("Leg L", new Vector3(-0.25f, 0.9f, 0f), GuardLeg.Value, LimbRole.Leg, 0f, 18f)
        .Limb("Leg R", new Vector3(0.25f, 0.9f, 0f), GuardLeg.Value, LimbRole.Leg, 0.5f, 18f)
        .Limb("Arm L", new Vector3(-0.72f, 1.9f, 0f), GuardArm.Value, LimbRole.Arm, 0.5f, 12f)
        .Limb("Arm R", new Vector3(0.72f, 1.9f, 0f), GuardArm.Value, LimbRole.Arm, 0f, 12f);

    /// <summary>
    /// Ghostly makes the shared material half transparent and weakens the ground shadow from 0.75
    /// to 0.35. The wisps' phases lie a third of a cycle apart, so they ripple one after another
    /// instead of moving as one.
    /// </summary>
    public static MonsterBody Ghost() => new MonsterBody
    {
        Body = Shared("Ghost", b =>
        {
            b.Color = Shroud;
            // The shroud widens downwards, from 0.2 at height 1.6 to 0.42 at the hem, 0.45 above
            // the origin. The wisps pivot at 0.5, just inside that hem.
            Shapes.Cylinder(b, new Vector3(0f, 0.45f, 0f), 0.42f, 0.2f, 1.15f, 10);
            b.Transform = Matrix4x4.CreateScale(1f, 1.1f, 1.05f) * Matrix4x4.CreateTranslation(0f, 1.72f, 0f);
            Shapes.Sphere(b, Vector3.Zero, 0.24f, 5, 9);
            b.Transform = Matrix4x4.Identity;
            b.Color = Dark;
            b.Transform = Matrix4x4.CreateScale(1f, 1.2f, 0.5f) * Matrix4x4.CreateTranslation(0f, 1.68f, 0.17f);
            Shapes.Sphere(b, Vector3.Zero, 0.13f, 4, 8);
            b.Transform = Matrix4x4.Identity;
        }),
        Eyes = Shared("Ghost Eyes", b => BodyKit.Eyes(b, new Vector3(0f, 1.72f, 0.25f), 0.12f, 0.04f)),
        EyeColor = MonsterKinds.Colour(MonsterKind.Ghost),
        EyeCentre = new Vector3(0f, 1.72f, 0.25f),
        Glow = Shroud * 0.3f,
        Ghostly = true,
        Stride = 1.2f, WalkSpeed = 1.5f, Bob = 0.02f,
    }
        .Limb("Wisp L", new Vector3(-0.2f, 0.5f, -0.1f), Wisp.Value, LimbRole.Trail, 0f, 20f)
        .Limb("Wisp M", new Vector3(0f, 0.5f, -0.2f), Wisp.Value, LimbRole.Trail, 0.33f, 20f)
        .Limb("Wisp R", new Vector3(0.2f, 0.5f, -0.1f), Wisp.Value, LimbRole.Trail, 0.66f, 20f)
        .Limb("Arm L", new Vector3(-0.3f, 1.4f, 0f), GhostArm.Value, LimbRole.Arm, 0.5f, 10f)
        .Limb("Arm R", new Vector3(0.3f, 1.4f, 0f), GhostArm.Value, LimbRole.Arm, 0f, 10f);

    /// <summary>
    /// The length equals the leg's pivot height, 0.95, so the foot's centre rests at the figure's
    /// ground level. Change both together, as for the other legs.
    /// </summary>
    private static readonly Lazy<Mesh> StalkerLeg = LimbMesh("Stalker Leg", 0.95f, 0.09f, 0.06f, Slate, Slate, 0.07f);
    private static readonly Lazy<Mesh> StalkerArm = MeshKit.Shared("Stalker Arm", b =>
    {
        BodyKit.Limb(b, 1.35f, 0.06f, 0.04f, Slate, Slate, 0.05f);
        // The claws start 0.02 beyond the hand's centre. With the pivot at 1.7 they hang about
        // 0.33 above the ground.
        BodyKit.Claws(b, 1.37f, 0.24f, Claw);
    });
    private static readonly Lazy<Mesh> StubbyLeg = LimbMesh("Spitter Leg", 0.45f, 0.13f, 0.1f, Belly, Mud, 0.11f);
    private static readonly Lazy<Mesh> HunterLeg = MeshKit.Shared("Hunter Leg", b =>
    {
        BodyKit.Limb(b, 0.68f, 0.08f, 0.045f, RustDark, RustDark, 0.06f);
        BodyKit.Claws(b, 0.69f, 0.12f, Claw);
    });
    private static readonly Lazy<Mesh> Tail = MeshKit.Shared("Hunter Tail", b =>
    {
        b.Color = Rust;
        // The resting direction is baked into the mesh: -1.9 radians points the tail backwards and
        // a little down. LimbMotion then sways it about that pose.
        b.Transform = Matrix4x4.CreateRotationX(-1.9f);
        Shapes.Cylinder(b, Vector3.Zero, 0.08f, 0.015f, 0.9f, 5, caps: false);
        b.Transform = Matrix4x4.Identity;
    });
    private static readonly Lazy<Mesh> HowlerLeg = LimbMesh("Howler Leg", 0.7f, 0.13f, 0.08f, Storm, StormPale, 0.1f);
    private static readonly Lazy<Mesh> HowlerArm = MeshKit.Shared("Howler Arm", b =>
    {
        BodyKit.Limb(b, 1.05f, 0.12f, 0.07f, Storm, StormPale, 0.09f);
        BodyKit.Claws(b, 1.08f, 0.18f, Claw);
    });
    private static readonly Lazy<Mesh> GuardLeg = MeshKit.Shared("Guard Leg", b =>
    {
        b.Color = StoneDark;
        // A box is placed by its centre, so half the height (0.45) is subtracted to bring its top
        // to the hip pivot.
        Shapes.Box(b, new Vector3(0f, -0.45f, 0f), new Vector3(0.34f, 0.9f, 0.38f));
    });
    private static readonly Lazy<Mesh> GuardArm = MeshKit.Shared("Guard Arm", b =>
    {
        b.Color = Stone;
        Shapes.Box(b, new Vector3(0f, -0.55f, 0f), new Vector3(0.3f, 1.1f, 0.34f));
        b.Color = StoneDark;
        // The fist spans 1.05 to 1.35 below the shoulder and overlaps the arm, which ends at 1.1.
        Shapes.Box(b, new Vector3(0f, -1.2f, 0.02f), new Vector3(0.38f, 0.3f, 0.42f));
    });
    private static readonly Lazy<Mesh> Wisp = MeshKit.Shared("Ghost Wisp", b =>
    {
        b.Color = Shroud;
        // Almost a half turn, so the cone hangs with its wide end at the pivot and its point
        // below.
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI - 0.3f);
        Shapes.Cylinder(b, Vector3.Zero, 0.14f, 0f, 0.6f, 5, caps: false);
        b.Transform = Matrix4x4.Identity;
    });
    /// <summary>
    /// Bottom radius exceeds the top one, so this arm flares towards its end like a sleeve.
    /// </summary>
    private static readonly Lazy<Mesh> GhostArm = LimbMesh("Ghost Arm", 0.75f, 0.07f, 0.1f, Shroud, Shroud, 0.06f);

    /// <summary>
    /// Only for limbs that are a plain taper with a rounded end; those with claws or boxes supply
    /// their own build steps.
    /// </summary>
    private static Lazy<Mesh> LimbMesh(string name, float length, float top, float bottom, Color color, Color end, float endSize) =>
        MeshKit.Shared(name, b => BodyKit.Limb(b, length, top, bottom, color, end, endSize));

    // Built on first use, one mesh for every copy of the kind.
    private static Mesh Shared(string name, Action<MeshBuilder> build) => MeshKit.Once(name, build);
}

using System;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Rendering.Meshes;

/// <summary>The shared scenery and creature meshes, each built on first use.</summary>
public static class ProceduralMeshes
{
    public const int TreeVariants = 3;

    private static readonly Lazy<Mesh>[] Trees = { new(() => SceneryMeshes.Tree(0)), new(() => SceneryMeshes.Tree(1)), new(() => SceneryMeshes.Tree(2)) };
    private static readonly Lazy<Mesh> RockMesh = new(SceneryMeshes.Rock);
    private static readonly Lazy<Mesh> BushMesh = new(SceneryMeshes.Bush);
    private static readonly Lazy<Mesh> PedestalMesh = new(LandmarkMeshes.Pedestal);
    private static readonly Lazy<Mesh> ArchMesh = new(LandmarkMeshes.Arch);
    private static readonly Lazy<Mesh> CrystalMesh = new(LandmarkMeshes.Crystal);
    private static readonly Lazy<Mesh> RingMesh = new(LandmarkMeshes.Ring);
    private static readonly Lazy<Mesh> BeamMesh = new(LandmarkMeshes.Beam);
    private static readonly Lazy<Mesh>[] Creatures =
    {
        new(() => CreatureMeshes.Build(CreatureShape.Stalker)),
        new(() => CreatureMeshes.Build(CreatureShape.Hunter)),
        new(() => CreatureMeshes.Build(CreatureShape.Howler)),
        new(() => CreatureMeshes.Build(CreatureShape.Spitter)),
    };

    /// <summary>A trunk with layered cone crowns, about 3.2 units tall; variants differ in shape and shade.</summary>
    public static Mesh Tree(int variant) => Trees[Math.Abs(variant) % TreeVariants].Value;

    public static Mesh Rock => RockMesh.Value;
    public static Mesh Bush => BushMesh.Value;
    public static Mesh Pedestal => PedestalMesh.Value;
    public static Mesh Arch => ArchMesh.Value;

    /// <summary>White so that the material colours it (purple at a shrine).</summary>
    public static Mesh Crystal => CrystalMesh.Value;

    /// <summary>A flat ring of radius 0.5 facing up, for progress shown through "_Level" (it fills clockwise from -Z seen from above).</summary>
    public static Mesh Ring => RingMesh.Value;

    /// <summary>
    /// A cylinder of diameter 1 rising 1 unit from its pivot at the bottom end, so scaling its
    /// height grows a shrine's beam of light upward from the crystal. White: the material colours it.
    /// </summary>
    public static Mesh Beam => BeamMesh.Value;

    public static Mesh Creature(CreatureShape shape) => Creatures[(int)shape].Value;

    /// <summary>
    /// A square of ground <paramref name="size"/> units a side facing +Y, as a grid of cells about
    /// <paramref name="cellSize"/> wide: surfaces are lit at their vertices, so a torch's pool of light
    /// needs cells finer than its reach. Built anew each call: make one per stage.
    /// </summary>
    public static Mesh Ground(float size, float cellSize = 1f)
    {
        if (!(size > 0f) || !(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(size), "Ground and its cells need a positive size.");
        var b = new MeshBuilder();
        Shapes.Plane(b, System.Numerics.Vector3.Zero, size, size, Math.Max(1, (int)MathF.Ceiling(size / cellSize)));
        var flat = b.Build("Ground");
        var colors = new Color[flat.VertexCount];
        for (int i = 0; i < colors.Length; i++) colors[i] = GroundPatch(flat.Positions[i].X, flat.Positions[i].Z);
        return new Mesh("Ground", flat.Positions, flat.Normals, colors, flat.Indices);
    }

    /// <summary>Mossy and earthy patches, as a tint of the ground's material colour.</summary>
    private static Color GroundPatch(float x, float z)
    {
        // Products of slow waves give soft, irregular patches without a noise table.
        float patch = 0.5f + 0.5f * MathF.Sin(x * 0.31f + z * 0.13f) * MathF.Sin(z * 0.27f - x * 0.09f + 1.3f);
        float grain = 0.93f + 0.07f * MathF.Sin(x * 2.1f + z * 1.7f) * MathF.Sin(z * 2.9f - x * 0.7f);
        var moss = new Color(0.8f, 1.08f, 0.78f);
        var earth = new Color(1.12f, 0.94f, 0.86f);
        return (Color.Lerp(moss, earth, patch) * grain) with { A = 1f };
    }

    internal static readonly Color Bark = new(0.22f, 0.14f, 0.08f);
    internal static readonly Color Stone = new(0.33f, 0.33f, 0.36f);
}

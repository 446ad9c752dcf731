using System.Numerics;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Stages;

/// <summary>
/// Tufts of grass scattered over a stage's open ground, thicker towards the walls and sparse down
/// the trodden middle of the lanes, all in one mesh (the static batcher cuts it up by cell). Each
/// tuft is a few thin blades leaning apart, of its own height and shade; placement comes from the
/// cell, so a stage grows the same grass every time it is built.
/// </summary>
internal static class StageTufts
{
    private static readonly Color Blade = new(0.16f, 0.24f, 0.09f);
    private static readonly Color Tip = new(0.3f, 0.38f, 0.16f);

    public static Mesh Build(StageMap map)
    {
        var b = new MeshBuilder();
        for (int row = 0; row < StageMap.Size; row++)
            for (int col = 0; col < StageMap.Size; col++)
            {
                var cell = new Cell(row, col);
                if (map[cell] is CellKind.TreeWall or CellKind.Water or CellKind.Rock) continue;
                uint h = Hash(row, col);
                // Beside a wall two tufts in three cells, in the open one in five.
                bool byWall = NearWall(map, cell);
                if (h % 15 >= (byWall ? 10u : 3u)) continue;
                var at = StageMap.Centre(cell) + new Vector3(((h >> 4) & 63) / 63f - 0.5f, 0f, ((h >> 10) & 63) / 63f - 0.5f) * 0.8f;
                Tuft(b, at, 0.18f + ((h >> 16) & 15) / 15f * 0.2f, ((h >> 20) & 15) / 15f);
            }
        return b.Build("Grass Tufts");
    }

    private static void Tuft(MeshBuilder b, Vector3 at, float height, float shade)
    {
        for (int i = 0; i < 4; i++)
        {
            float yaw = i * 1.7f + shade * 3f;
            b.Transform = Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at);
            b.Color = Color.Lerp(Blade, Tip, shade * 0.6f + 0.2f) with { A = 1f };
            Shapes.Cylinder(b, Vector3.Zero, 0.035f, 0f, height * (0.8f + 0.1f * i), 3, caps: false);
        }
        b.Transform = Matrix4x4.Identity;
    }

    private static bool NearWall(StageMap map, Cell c)
    {
        foreach (var n in c.Sides())
            if (StageMap.InBounds(n) && map[n] == CellKind.TreeWall) return true;
        return false;
    }

    private static uint Hash(int row, int col)
    {
        uint h = (uint)(row * 92837111) ^ (uint)(col * 689287499);
        h = (h ^ (h >> 13)) * 0x5bd1e995;
        return h ^ (h >> 15);
    }
}

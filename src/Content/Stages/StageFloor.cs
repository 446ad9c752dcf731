using System;
using System.Numerics;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Stages;

/// <summary>
/// The trodden floor of a stage laid just over the chapter's ground: pale earth down the middle of
/// the open lanes, darkening to near black where the tree walls close in, with a grain of noise
/// so no stretch is one flat colour. It shows the player where they may walk by the moon alone.
/// Colours are worked out at the cell corners, so the shading runs smoothly across cells.
/// </summary>
internal static class StageFloor
{
    public const float Height = 0.02f;

    private static readonly Color Lane = new(0.52f, 0.47f, 0.35f);
    private static readonly Color Edge = new(0.05f, 0.06f, 0.035f);

    // Cells each way a corner looks for walls when working out how open it is.
    private const int Reach = 2;

    public static Mesh Build(StageMap map)
    {
        var b = new MeshBuilder();
        const int corners = StageMap.Size + 1;
        var index = new int[corners * corners];
        Array.Fill(index, -1);
        for (int row = 0; row < StageMap.Size; row++)
            for (int col = 0; col < StageMap.Size; col++)
            {
                var kind = map[row, col];
                if (kind is CellKind.TreeWall or CellKind.Water) continue;
                int a = Corner(b, map, index, row, col), c1 = Corner(b, map, index, row, col + 1);
                int c2 = Corner(b, map, index, row + 1, col + 1), c3 = Corner(b, map, index, row + 1, col);
                b.AddQuad(a, c1, c2, c3, Vector3.UnitY);
            }
        return b.Build("Stage Floor");
    }

    private static int Corner(MeshBuilder b, StageMap map, int[] index, int row, int col)
    {
        int at = row * (StageMap.Size + 1) + col;
        if (index[at] >= 0) return index[at];
        float open = Openness(map, row, col);
        float grain = 0.82f + 0.3f * Noise(row, col);
        b.Color = (Color.Lerp(Edge, Lane, open) * grain) with { A = 1f };
        // Corner (row, col) is the north-west corner of cell (row, col).
        return index[at] = b.AddVertex(new Vector3(col - 25f, Height, 25f - row), Vector3.UnitY);
    }

    /// <summary>Share of the cells round a corner that are not tree wall, rock or water.</summary>
    private static float Openness(StageMap map, int row, int col)
    {
        int open = 0, all = 0;
        for (int r = row - Reach; r < row + Reach; r++)
            for (int c = col - Reach; c < col + Reach; c++)
            {
                all++;
                if (!StageMap.InBounds(new Cell(r, c))) continue;
                if (map[r, c] is not (CellKind.TreeWall or CellKind.Rock or CellKind.Water)) open++;
            }
        return open / (float)all;
    }

    private static float Noise(int row, int col)
    {
        uint h = (uint)(row * 374761393) ^ (uint)(col * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 1023) / 1023f;
    }
}

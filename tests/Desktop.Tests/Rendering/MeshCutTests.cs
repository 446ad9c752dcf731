/*
 * Checks a mesh cut into grid cells against a plain scan of the whole mesh. For cells -4 to 4 on
 * both axes, a filtered append and the cut's piece go through builders with the same transform and
 * must give equal triangles in equal order.
 */
using System;
using System.Numerics;
using Emberwake.Desktop.Rendering;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering.Meshes;
using Xunit;

namespace Emberwake.Desktop.Tests.Rendering;

public sealed class MeshCutTests
{
    private const float CellSize = 12f;

    /// <summary>
    /// Floor rather than a bare cast, which rounds towards zero: -5 gives cell -1 here, where a
    /// cast would give 0 and make the cell at the origin twice as wide.
    /// </summary>
    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    // Placed off the origin and turned, so cells do not line up with the mesh's own grid.
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(7f, -3f, 30f)]
    public void Each_piece_holds_exactly_the_triangles_a_scan_of_the_whole_mesh_keeps_for_its_cell(float x, float z, float yaw)
    {
        var ground = ProceduralMeshes.Ground(50f, 2f);
        var placed = Matrix4x4.CreateFromQuaternion(Angles.Euler(0f, yaw, 0f)) * Matrix4x4.CreateTranslation(x, 0f, z);
        var cut = new MeshCut(ground, placed, Cell);

        int triangles = 0;
        for (int cx = -4; cx <= 4; cx++)
            for (int cz = -4; cz <= 4; cz++)
            {
                var scan = new MeshBuilder { Transform = placed };
                scan.Append(ground, p => Cell(p.X) == cx && Cell(p.Z) == cz);
                var fromPiece = new MeshBuilder { Transform = placed };
                var piece = cut.Piece(cx, cz);
                if (piece != null) fromPiece.Append(piece);

                Assert.Equal(scan.TriangleCount, fromPiece.TriangleCount);
                triangles += fromPiece.TriangleCount;
                if (scan.TriangleCount == 0) continue;
                var a = scan.Build("scan");
                var b = fromPiece.Build("piece");
                Assert.Equal(a.Indices, b.Indices);
                Assert.Equal(a.Positions, b.Positions);
                Assert.Equal(a.Colors, b.Colors);
            }
        // Cells -4 to 4 span -48 up to 60; a triangle outside them would leave this sum short.
        Assert.Equal(ground.TriangleCount, triangles);
    }
}

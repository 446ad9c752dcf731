/*
 * Checks the fog grid's two kinds of memory: seen cells lie within a revealer's radius now,
 * explored ones have been seen at some time since the last Clear. Stage builds a world with one
 * fog and one walking revealer, and a HeadlessHost runs the frames in which the fog updates.
 */
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Rendering;
using Xunit;

namespace Emberwake.Desktop.Tests.Rendering;

public sealed class FogOfWarTests
{
    private static (World, FogOfWar, Transform) Stage()
    {
        var world = TestWorld.Create();
        var fog = world.CreateObject("Fog").AddComponent<FogOfWar>();
        fog.Width = 20f;
        fog.Depth = 10f;
        var walker = world.CreateObject("Walker");
        walker.AddComponent<FogOfWarRevealer>().Radius = 2f;
        return (world, fog, walker.Transform);
    }

    [Fact]
    public void TheGridCoversTheAreaCentredOnItsObject()
    {
        var (_, fog, _) = Stage();
        // A 20 by 10 area gives 20 by 10 cells, and the origin is the low corner, half the size
        // below the centre: (-10, -5).
        Assert.Equal((20, 10), (fog.Columns, fog.Rows));
        Assert.Equal(new Vector2(-10f, -5f), fog.Origin);
    }

    [Fact]
    public void ARevealerClearsItsRadiusAndLeavesAnExploredTrail()
    {
        var (world, fog, walker) = Stage();
        var host = new HeadlessHost(world);
        host.RunFrame();
        // With radius 2 around zero, x = 1.5 is inside and x = 3 outside; x = -6 is checked before
        // the walk there so that the later result means something.
        Assert.True(fog.IsSeen(new Vector3(1.5f, 0f, 0f)));
        Assert.False(fog.IsSeen(new Vector3(3f, 0f, 0f)));
        Assert.False(fog.IsExplored(new Vector3(-6f, 0f, 0f)));

        walker.Position = new Vector3(-6f, 0f, 0f);
        host.RunFrame();
        Assert.True(fog.IsSeen(new Vector3(-6f, 0f, 0f)));
        Assert.False(fog.IsSeen(Vector3.Zero), "The old spot is still seen after the revealer left.");
        Assert.True(fog.IsExplored(Vector3.Zero), "The old spot is no longer explored.");
    }

    [Fact]
    public void ClearingForgetsEverythingAndADisabledRevealerRevealsNothing()
    {
        var (world, fog, walker) = Stage();
        var host = new HeadlessHost(world);
        host.RunFrame();
        // The revealer is switched off before the clear; left active, it would uncover its
        // surroundings again in the next frame.
        walker.GameObject.SetActive(false);
        fog.Clear();
        host.RunFrame();
        Assert.False(fog.IsExplored(Vector3.Zero));
        Assert.False(fog.IsSeen(Vector3.Zero));
    }

    [Fact]
    public void PointsOutsideTheGridAreNeitherSeenNorExplored()
    {
        var (world, fog, walker) = Stage();
        // The grid ends at x = 10 and z = 5, so the circle reaches past its edge. The point at x =
        // 10.5 is only 1 unit from the revealer, yet outside the grid and therefore unseen.
        walker.Position = new Vector3(9.5f, 0f, 4.5f);
        new HeadlessHost(world).RunFrame();
        Assert.True(fog.IsSeen(new Vector3(9.5f, 0f, 4.5f)));
        Assert.False(fog.IsSeen(new Vector3(10.5f, 0f, 4.5f)));
        Assert.False(fog.IsExplored(new Vector3(0f, 0f, 50f)));
    }

    [Fact]
    public void ItsVersionMovesOnlyWhenCellsChange()
    {
        var (world, fog, walker) = Stage();
        walker.GameObject.SetActive(false);
        var host = new HeadlessHost(world);
        host.RunFrame();
        // Read after one frame has run, so work done in the first update cannot be mistaken for a
        // change.
        int quiet = fog.Version;
        host.RunFrame();
        Assert.Equal(quiet, fog.Version);
        walker.GameObject.SetActive(true);
        host.RunFrame();
        Assert.NotEqual(quiet, fog.Version);
    }
}

/*
 * Compares the world's static version before and after changes to a small scene holding one static
 * tree. Objects that join and leave again must bring the old number back, so the version cannot be
 * a plain count of changes. A tree that was already there and leaves, moves and returns must still
 * give a new number, although the same objects are present at the end.
 */
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Xunit;

namespace Emberwake.Engine.Tests.Rendering;

/// <summary>The static version tells hosts when to merge their scenery again, and only then.</summary>
public class StaticVersionTests
{
    /// <summary>
    /// The tree has already joined when this returns, so a version read afterwards includes it.
    /// </summary>
    private static (World world, GameObject scenery, GameObject tree) Scene()
    {
        var world = TestWorld.Create();
        var scenery = world.CreateObject("Scenery");
        var tree = world.CreateObject("Tree", scenery.Transform);
        tree.AddComponent<MeshRenderer>().Static = true;
        return (world, scenery, tree);
    }

    [Fact]
    public void A_tree_of_scenery_that_enters_the_scene_and_is_hidden_at_once_leaves_the_version_as_it_was()
    {
        var (world, scenery, _) = Scene();
        int before = world.Rendering.StaticVersion;
        var hidden = world.CreateObject("Hidden stage", scenery.Transform);
        for (int i = 0; i < 50; i++) world.CreateObject("Rock " + i, hidden.Transform).AddComponent<MeshRenderer>().Static = true;
        // Shows that the rocks did count on joining; without this, the equality at the end would
        // also hold for a version that ignored them.
        Assert.NotEqual(before, world.Rendering.StaticVersion);

        hidden.SetActive(false);

        Assert.Equal(before, world.Rendering.StaticVersion);
    }

    public enum Change { LeaveAndJoinAgain, NewMaterial, Join, Leave }

    [Theory]
    [InlineData(Change.LeaveAndJoinAgain)]
    [InlineData(Change.NewMaterial)]
    [InlineData(Change.Join)]
    [InlineData(Change.Leave)]
    public void Every_real_change_of_the_scenery_changes_the_version(Change change)
    {
        var (world, scenery, tree) = Scene();
        int before = world.Rendering.StaticVersion;
        switch (change)
        {
            case Change.LeaveAndJoinAgain:
                // A pooled prop hidden, moved and shown again in one frame must be merged again where it now stands.
                tree.SetActive(false);
                // Moved while hidden, so the move itself happens outside the scene and only
                // leaving and joining can report it.
                tree.Transform.Position = new Vector3(5f, 0f, 5f);
                tree.SetActive(true);
                break;
            case Change.NewMaterial:
                tree.GetComponent<MeshRenderer>()!.Material = new Material("See-through", Color.White);
                break;
            case Change.Join:
                world.CreateObject("Rock", scenery.Transform).AddComponent<MeshRenderer>().Static = true;
                break;
            case Change.Leave:
                // Deactivating the object is enough to take its renderer out of the scenery;
                // nothing is destroyed.
                tree.SetActive(false);
                break;
        }

        Assert.NotEqual(before, world.Rendering.StaticVersion);
    }
}

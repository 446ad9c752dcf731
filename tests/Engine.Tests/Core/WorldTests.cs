/*
 * Covers what a world owns: prefabs made from registered templates, object searches, clearing the
 * scene, values stored per world, and seeded random numbers. Tests create their own world and act
 * on it directly, with no host or frames involved. The static WorldLocal fields are the exception
 * to that separation: they are shared by the class, and which value they give depends on the world
 * that is current, so the order of creating worlds matters in those tests.
 */
using System.Collections.Generic;
using Emberwake.Engine.Core;
using Emberwake.Engine.Resources;
using Xunit;

namespace Emberwake.Engine.Tests.Core;

public class WorldTests
{
    private sealed class Marker : Component
    {
        public int Value;
    }

    /// <summary>
    /// Wraps a builder that makes a new root, marker and child whenever it runs. The root's local
    /// position of (1, 0, 0) is the stored pose that clones are expected to carry over.
    /// </summary>
    private static Template MarkerTemplate(int value) => new("Marker", w =>
    {
        var root = new GameObject(w, "Marker");
        root.AddComponent<Marker>().Value = value;
        root.Transform.LocalPosition = new System.Numerics.Vector3(1, 0, 0);
        new GameObject(w, "Child").Transform.SetParent(root.Transform);
        return root;
    });

    [Fact]
    public void Instantiate_builds_a_fresh_named_clone_with_the_stored_pose_as_local_pose_under_a_parent()
    {
        var world = TestWorld.Create();
        world.Resources.Register("Things/Marker", MarkerTemplate(7));
        var prefab = world.Resources.LoadPrefab("Things/Marker")!;
        Assert.Same(prefab, world.Resources.LoadPrefab("Things/Marker"));
        Assert.False(prefab.InScene);

        var parent = world.CreateObject("parent").Transform;
        // The offset of 50 tells local from world pose: the parented clone keeps (1, 0, 0) locally
        // and lands at (1, 0, 50), while the clone without a parent has (1, 0, 0) as its world
        // position.
        parent.Position = new System.Numerics.Vector3(0, 0, 50);
        var a = world.Instantiate(prefab, parent)!;
        var b = world.Instantiate(prefab)!;

        Assert.Equal("Marker(Clone)", a.Name);
        Assert.NotSame(a.GetComponent<Marker>(), b.GetComponent<Marker>());
        Assert.Equal(new System.Numerics.Vector3(1, 0, 0), a.Transform.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(1, 0, 50), a.Transform.Position);
        Assert.Equal(new System.Numerics.Vector3(1, 0, 0), b.Transform.Position);
        Assert.True(a.Transform.Find("Child")!.GameObject.InScene);
        // Two clones count; the loaded prefab is not in the scene and must not add a third.
        Assert.Equal(2, world.CountOf<Marker>());
    }

    /// <summary>
    /// The first path is never registered, the second holds a text where a template is wanted. Both
    /// must give null rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("Missing/Path")]
    [InlineData("Texts/Hello")]
    public void Missing_or_wrong_kind_resource_is_an_empty_result(string path)
    {
        var world = TestWorld.Create();
        world.Resources.Register("Texts/Hello", new TextResource("Hello", "hi"));
        Assert.Null(world.Resources.LoadPrefab(path));
        Assert.Null(world.Instantiate(path));
        Assert.Null(world.Resources.Load<Template>(path));
    }

    [Fact]
    public void Find_skips_inactive_objects_unless_asked()
    {
        var world = TestWorld.Create();
        var a = world.CreateObject("a");
        a.AddComponent<Marker>().Value = 1;
        // The inactive object is created first, so a search that includes inactive ones finds
        // value 1, and one that skips them has to pass over it to value 2.
        a.SetActive(false);
        var b = world.CreateObject("b");
        b.AddComponent<Marker>().Value = 2;

        Assert.Equal(2, world.FindFirst<Marker>()!.Value);
        Assert.Equal(1, world.FindFirst<Marker>(includeInactive: true)!.Value);
        var all = new List<Marker>();
        world.FindAll(all, includeInactive: true);
        Assert.Equal(2, all.Count);
    }

    [Fact]
    public void Clearing_the_scene_keeps_only_objects_marked_to_survive()
    {
        var world = TestWorld.Create();
        var kept = world.CreateObject("kept");
        world.KeepAcrossScenes(kept);
        var gone = world.CreateObject("gone");
        world.ClearScene();
        Assert.False(kept.IsDestroyed);
        Assert.True(gone.IsDestroyed);
        Assert.Single(world.Roots);
    }

    private static readonly WorldLocal<string> Slot = new();

    [Fact]
    public void World_locals_do_not_leak_between_worlds()
    {
        var first = TestWorld.Create();
        Slot.Value = "first";
        // Creating a world also makes it the current one, so the next read of Slot.Value concerns
        // the second world, where nothing has been set.
        var second = TestWorld.Create();
        Assert.Null(Slot.Value);
        Slot.Value = "second";
        first.MakeCurrent();
        // Value follows the current world, whereas In reads a given world without switching to it.
        Assert.Equal("first", Slot.Value);
        Assert.Equal("second", Slot.In(second));
    }

    private static readonly WorldLocal<bool> Switch = new(true);

    [Fact]
    public void A_world_local_value_reads_its_default_until_its_world_sets_it()
    {
        var first = TestWorld.Create();
        Switch.Value = false;
        var second = TestWorld.Create();
        // The false set in the first world must not replace the default of true that the second
        // one still reads.
        Assert.True(Switch.Value);
        Assert.False(Switch.In(first));
    }

    [Fact]
    public void Same_seed_gives_the_same_random_sequence()
    {
        var a = TestWorld.Create(new WorldOptions { Seed = 42 });
        var b = TestWorld.Create(new WorldOptions { Seed = 42 });
        // Draws alternate between the two worlds, so a generator shared by both would hand them
        // successive numbers instead of equal ones.
        for (int i = 0; i < 10; i++) Assert.Equal(a.Random.Range(0, 1000), b.Random.Range(0, 1000));
    }
}

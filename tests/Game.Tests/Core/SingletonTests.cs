/*
 * Checks what the static Instance lookup of a Singleton manager gives with no manager, one or two
 * in the world, after the manager was destroyed, and with two worlds open. The lookup answers for
 * a world, not for the process, so each test creates its TestGame before it asks. GameManager
 * serves for the lookup that creates its own object, and the empty ProbeManager for managers
 * placed by hand.
 */
using Emberwake.Engine.Core;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Core;

public class SingletonTests
{
    public sealed class ProbeManager : Singleton<ProbeManager> { }

    [Fact]
    public void Without_a_manager_the_first_lookup_creates_one_that_survives_scene_changes()
    {
        using var game = new TestGame();
        var gm = GameManager.Instance;
        Assert.NotNull(gm);
        Assert.Equal("(SINGLETON) GameManager", gm!.GameObject.Name);
        Assert.Same(gm, GameManager.Instance);
        Assert.Equal(1, game.World.CountOf<GameManager>());
        // The created manager must outlive the scene: the next lookup has to give the same object,
        // not a new one under the same name.
        game.World.ClearScene();
        Assert.Same(gm, GameManager.Instance);
        Assert.False(gm.IsDestroyed);
    }

    [Fact]
    public void One_manager_in_the_scene_is_found_and_not_marked()
    {
        using var game = new TestGame();
        var placed = game.World.CreateObject("Managers").AddComponent<ProbeManager>();
        Assert.Same(placed, ProbeManager.Instance);
        Assert.Equal(1, game.World.CountOf<ProbeManager>());
        Assert.False(game.World.IsKeptAcrossScenes(placed.GameObject));
    }

    [Fact]
    public void Two_managers_give_the_first_kept_across_scenes_and_no_third()
    {
        using var game = new TestGame();
        var first = game.World.CreateObject("a").AddComponent<ProbeManager>();
        var second = game.World.CreateObject("b").AddComponent<ProbeManager>();
        Assert.Same(first, ProbeManager.Instance);
        // Counted after the lookup, so 2 shows that it chose one of the pair and added none.
        Assert.Equal(2, game.World.CountOf<ProbeManager>());
        Assert.True(game.World.IsKeptAcrossScenes(first.GameObject));
        Assert.False(game.World.IsKeptAcrossScenes(second.GameObject));
    }

    [Fact]
    public void Once_a_manager_is_destroyed_lookups_give_nothing_in_that_world_only()
    {
        using var game = new TestGame();
        var gm = GameManager.Instance!;
        game.World.Destroy(gm.GameObject);
        game.Frame();
        Assert.Null(GameManager.Instance);
        Assert.Equal(0, game.World.CountOf<GameManager>());

        // The first game is still open here, so a fresh manager shows that the empty lookup is
        // tied to the world whose manager was destroyed.
        using var next = new TestGame();
        var fresh = GameManager.Instance;
        Assert.NotNull(fresh);
        Assert.NotSame(gm, fresh);
    }

    [Fact]
    public void Each_world_has_its_own_instance()
    {
        using var a = new TestGame();
        var inA = a.Manager;
        using var b = new TestGame();
        var inB = b.Manager;
        Assert.NotSame(inA, inB);
        // Read again after the second world was made, so the newer world must not take over the
        // older one's manager.
        Assert.Same(inA, a.Manager);
    }
}

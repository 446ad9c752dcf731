/*
 * Exercises the pooled objects that ResourceManager hands out in a booted game. Each test boots a
 * fresh TestGame and works on the manager's live queues, looked up by chapter and then by kind. A
 * spawn takes an idle instance and puts it at the tail, so queue order doubles as spawn order, and
 * the tests compare instances and positions in the queue rather than just counts. The ground,
 * treasure and howl tests cover objects that are shown or moved in place.
 */
using System.Linq;
using System.Numerics;
using Emberwake.Engine.Logging;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Stage;

public class PoolTests
{
    private static ResourceManager Booted(TestGame game)
    {
        GameBoot.Boot(game, tutorialDone: true);
        return GameBoot.Resources(game);
    }

    [Fact]
    public void An_exhausted_pool_grows_by_one_and_then_hands_out_its_oldest_instance_again()
    {
        using var game = new TestGame();
        var rm = Booted(game);
        var queue = rm.enemyDict[1][1];
        var pooled = queue.ToArray();

        // Three spawns return exactly the pooled array, which shows both that the pool starts with
        // three instances and that they leave in queue order.
        var spawned = Enumerable.Range(0, 3).Select(i => rm.SpawnEnemy(1, 1, new Vector3(i, 0f, 0f))!).ToArray();
        Assert.Equal(pooled, spawned);
        // All three instances are now active, so this fourth spawn has to create one.
        var grown = rm.SpawnEnemy(1, 1, Vector3.Zero)!;

        Assert.DoesNotContain(grown, pooled);
        Assert.True(grown.ActiveSelf);
        Assert.Equal(4, queue.Count);
        Assert.Same(rm.inGameProcess!.Transform, grown.Transform.Parent);

        rm.DespawnEnemy(1);
        // Each of the three spawns moved its instance to the tail, which brought the queue back to
        // its starting order before the new one joined at the end.
        Assert.Equal([.. pooled, grown], queue.ToArray());
        Assert.All(queue, go => Assert.False(go.ActiveSelf));
        Assert.All(queue, go => Assert.Same(rm.enemyParent!.Transform, go.Transform.Parent));
        Assert.Same(pooled[0], rm.SpawnEnemy(1, 1, Vector3.Zero));
    }

    [Fact]
    public void A_spawn_with_an_idle_head_rotates_the_queue()
    {
        using var game = new TestGame();
        var rm = Booted(game);
        var queue = rm.obstacleDict[1][3];
        var first = queue.Peek();

        var spawned = rm.SpawnObstacle(1, 3, new Vector3(2f, 0f, 3f));

        Assert.Same(first, spawned);
        // Handing out the head moves it to the tail, so the count stays the same while the next
        // instance becomes the head.
        Assert.Same(first, queue.Last());
        Assert.Equal(new Vector3(2f, 0f, 3f), first.Transform.Position);
        Assert.Equal(Const.MAX_OBSTACLE_POOL, queue.Count);
    }

    [Theory]
    [InlineData("enemy", "[Vix >> GAMEOBJECT >> ERROR]: Key Not Found for Enemy Chapter Dictionary -> 7")]
    [InlineData("obstacle", "[Vix >> GAMEOBJECT >> ERROR]: Key Not Found for Obstacle Chapter Dictionary -> 7")]
    [InlineData("bullet", "[Vix >> GAMEOBJECT >> ERROR]: Key Not Found for Bullet Dictionary -> 7")]
    public void Spawning_from_a_missing_pool_logs_and_gives_nothing(string pool, string message)
    {
        using var game = new TestGame();
        var rm = Booted(game);
        game.ExpectErrors(message);
        // Neither a chapter nor a bullet tag 7 exists, so each overload fails at its first lookup,
        // logs and returns null.
        var result = pool switch
        {
            "enemy" => rm.SpawnEnemy(7, Vector3.Zero),
            "obstacle" => rm.SpawnObstacle(7, Vector3.Zero),
            _ => rm.SpawnBullet(7, Vector3.Zero),
        };
        Assert.Null(result);
        Assert.Contains(message, game.Lines(LogLevel.Error));
    }

    [Fact]
    public void Despawning_a_missing_bullet_tag_is_a_warning()
    {
        using var game = new TestGame();
        var rm = Booted(game);
        rm.DespawnBullet(9);
        Assert.Contains("[Vix >> GAMEOBJECT >> WARNING]: Key Not Found to Despawn -> 9", game.Lines(LogLevel.Warning));
    }

    [Fact]
    public void Random_obstacle_tags_stay_within_the_chapter_kinds()
    {
        using var game = new TestGame();
        var rm = Booted(game);
        for (int i = 0; i < 40; i++)
        {
            var go = rm.SpawnObstacle(1, Vector3.Zero)!;
            // The kind is read from the digits after the last 'e' of the name: a name ending in
            // "e4" gives 4.
            int tag = int.Parse(go.Name.Substring(go.Name.LastIndexOf('e') + 1));
            Assert.InRange(tag, 1, 6);
            // Putting the chapter's obstacles away each round keeps idle instances available for
            // all 40 draws.
            rm.DespawnObstacle(1);
        }
    }

    [Fact]
    public void The_ground_of_the_first_chapter_shows_the_camera_particles_and_its_ambience()
    {
        using var game = new TestGame();
        var rm = Booted(game);
        rm.SpawnGround(1);
        Assert.True(rm.ground[0]!.ActiveSelf);
        Assert.True(rm.groundAmbient[0]!.playing);
        Assert.True(rm.camParticle!.particle!.ActiveSelf);
        rm.DespawnGround();
        Assert.False(rm.groundAmbient[0]!.playing);
        Assert.False(rm.camParticle.particle.ActiveSelf);
    }

    [Fact]
    public void The_treasure_and_the_howl_are_single_objects_moved_on_each_call()
    {
        using var game = new TestGame();
        var rm = Booted(game);
        var a = rm.SpawnTreasure(new Vector3(1f, 0f, 1f));
        var b = rm.SpawnTreasure(new Vector3(4f, 0f, 4f));
        // The second call returns the first object at its new position, so a caller holding the
        // earlier reference sees it move.
        Assert.Same(a, b);
        Assert.Equal(new Vector3(4f, 0f, 4f), b!.Transform.Position);
        Assert.Same(rm.CallHowl(Vector3.One), rm.CallHowl(Vector3.Zero));
    }
}

using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Stage;

/// <summary>
/// A pool grows only when every instance is in use: one that put itself away (a bullet that hit,
/// a monster gone) is handed out again even while the one spawned longest ago is still in play.
/// </summary>
public sealed class PoolReuseTests
{
    public enum Pool { Bullets, Enemies }

    [Theory]
    [InlineData(Pool.Bullets)]
    [InlineData(Pool.Enemies)]
    public void An_instance_put_away_behind_one_in_use_is_taken_again_before_the_pool_grows(Pool pool)
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var rm = GameBoot.Resources(game);
        var queue = pool == Pool.Bullets ? rm.bulletDict[1] : rm.enemyDict[1][1];
        GameObject Spawn() => (pool == Pool.Bullets ? rm.SpawnBullet(1, Vector3.Zero) : rm.SpawnEnemy(1, 1, Vector3.Zero))!;

        // Every instance in use, the first spawned at the head; then the last one is put away.
        int size = queue.Count;
        GameObject? last = null;
        for (int i = 0; i < size; i++) last = Spawn();
        last!.SetActive(false);
        var again = Spawn();

        Assert.Equal(size, queue.Count);
        Assert.Same(last, again);
        Assert.True(again.ActiveSelf);
        Assert.All(queue, go => Assert.True(go.ActiveSelf));
    }
}

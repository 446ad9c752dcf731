/*
 * Pins the numbers that a CalculateModifier component derives from the upgrade levels in the save
 * store. The theory boots a manager in a TestGame world, writes one level into four upgrades and
 * compares a single stat. The facts then change levels separately on a live component, and finally
 * do without the save store and the manager to reach the base values.
 */
using Emberwake.Engine.Logging;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Core;

public class CalculateModifierTests
{
    public enum Stat { Health, Movespeed, InteractTime, TorchCooldown, Howl, Mud, Spit, SpeedBurst, Bush }

    /// <summary>
    /// Health gains 25 a level, so level 10 gives 200 + 250 = 450. Movement speed grows and the two
    /// times shrink by 0.5% a level, which brings both times to 0 at level 200. Mud and bush follow
    /// movement speed at 0.7 and 0.4 of it.
    /// </summary>
    [Theory]
    [InlineData(Stat.Health, 0, 200f)]
    [InlineData(Stat.Movespeed, 0, 2.75f)]
    [InlineData(Stat.TorchCooldown, 0, 6f)]
    [InlineData(Stat.InteractTime, 0, 50f)]
    [InlineData(Stat.Howl, 0, 1.375f)]
    [InlineData(Stat.Mud, 0, 1.925f)]
    [InlineData(Stat.Spit, 0, 0.9625f)]
    [InlineData(Stat.Bush, 0, 1.1f)]
    [InlineData(Stat.SpeedBurst, 0, 4.125f)]
    // Exact 32-bit results: the same formulas in double precision give 5.97, 1.1055, 2.8875 and 2.02125.
    [InlineData(Stat.TorchCooldown, 1, 5.9700003f)]
    [InlineData(Stat.Bush, 1, 1.1055001f)]
    [InlineData(Stat.Health, 10, 450f)]
    [InlineData(Stat.Movespeed, 10, 2.8874998f)]
    [InlineData(Stat.Mud, 10, 2.0212498f)]
    [InlineData(Stat.TorchCooldown, 10, 5.7f)]
    [InlineData(Stat.InteractTime, 10, 47.5f)]
    [InlineData(Stat.Bush, 10, 1.155f)]
    [InlineData(Stat.TorchCooldown, 200, 0f)]
    [InlineData(Stat.InteractTime, 200, 0f)]
    [InlineData(Stat.Health, 200, 5200f)]
    public void Derived_stats_by_upgrade_level(Stat stat, int level, float expected)
    {
        using var game = new TestGame();
        var gm = game.BootGameManager();
        var save = game.Save;
        save.Upgrade_Health = save.Upgrade_MovementSpeed = save.Upgrade_InteractTime = save.Upgrade_TorchCooldown = level;
        var m = gm.calculateModifier!;
        // Bush takes the default arm, so a new Stat member without its own arm would be measured
        // as bush speed.
        float actual = stat switch
        {
            Stat.Health => m.CalculatedHealth(),
            Stat.Movespeed => m.CalculatedMovespeed(),
            Stat.InteractTime => m.CalculatedInteractTime(),
            Stat.TorchCooldown => m.CalculatedTorchCooldown(),
            Stat.Howl => m.CalculatedHowlSpeed(),
            Stat.Mud => m.CalculatedMudSpeed(),
            Stat.Spit => m.CalculatedSpitSpeed(),
            Stat.SpeedBurst => m.CalculatedSpeedBurst(),
            _ => m.CalculatedBushSpeed(),
        };
        // There is no tolerance here, so even reordering the float arithmetic can fail a row.
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void An_upgrade_takes_effect_at_the_next_call_and_only_for_its_stat()
    {
        using var game = new TestGame();
        var m = game.BootGameManager().calculateModifier!;
        float before = m.CalculatedMovespeed();
        // The same component is read again after the write, so a value cached at boot would fail:
        // 200 + 4 × 25 = 300.
        game.Save.Upgrade_Health = 4;
        Assert.Equal(before, m.CalculatedMovespeed());
        Assert.Equal(300f, m.CalculatedHealth());
        game.Save.Upgrade_MovementSpeed = 2;
        Assert.Equal(2.75f * 1.01f, m.CalculatedMovespeed(), 0.0001f);
    }

    [Fact]
    public void Without_a_loaded_save_store_or_a_manager_the_stats_are_the_base_values()
    {
        using var game = new TestGame();
        var m = game.World.CreateObject("stats").AddComponent<CalculateModifier>();
        var gm = game.Manager;
        Assert.Equal((200f, 2.75f, 50f, 6f, 1.1f), (m.CalculatedHealth(), m.CalculatedMovespeed(), m.CalculatedInteractTime(),
            m.CalculatedTorchCooldown(), m.CalculatedBushSpeed()));
        // One warning for each of the five reads above.
        Assert.Equal(5, game.Lines(LogLevel.Warning).Count);

        game.World.Destroy(gm.GameObject);
        game.Frame();
        Assert.Null(GameManager.Instance);
        // Without a manager the burst is still 1.5 × 2.75.
        Assert.Equal(4.125f, m.CalculatedSpeedBurst());
    }
}

using System;
using System.Numerics;
using Emberwake.Content.Monsters;
using Emberwake.Engine.Logging;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Ai;

[Collection(AllocationCollection.Name)]
public sealed class MonsterFightAllocationTests
{
    [Fact]
    public void A_steady_fight_of_stalkers_a_hunter_and_a_spitter_allocates_nothing_on_the_game_thread()
    {
        using var arena = new MonsterArena();
        arena.Wall.SetActive(false);
        // A life that never runs out: the blows land, paced by the hit grace, and keep the monsters
        // fighting (an untouchable player would see them give up and patrol after a few seconds).
        arena.Life.maxLife = arena.Life.curLife = 1e7f;
        arena.Torch.isOn = true;
        var stalkers = new[]
        {
            arena.Spawn(MonsterRigs.Stalker, new Vector3(-5f, 0f, 0f), yaw: 90f),
            arena.Spawn(MonsterRigs.Stalker, new Vector3(5f, 0f, 0f), yaw: -90f),
        };
        var hunter = arena.Spawn(MonsterRigs.Hunter, new Vector3(0f, 0f, -5f));
        var spitter = arena.Spawn(MonsterRigs.Spitter, new Vector3(0f, 0f, 6f), yaw: 180f);
        // The warm-up fills the pools (effects, projectiles, delayed calls, tweens) and grows the lists
        // to their high-water marks: every bump runs the monster's contact, and the busiest moments
        // of the fight come some twenty seconds in.
        Hold(arena, 40 * 120);

        // The test's own log keeps every line; dropping the chatty ones keeps its list from growing.
        arena.World.Log.MinimumLevel = LogLevel.Warning;
        bool shot = false;
        SteadyAllocation.AssertNone("120 frames of the fight", () =>
        {
            for (int i = 0; i < 120; i++)
            {
                Hold(arena, 1);
                shot |= ShotInFlight(arena);
            }
        });
        arena.World.Log.MinimumLevel = LogLevel.Debug;

        Assert.True(shot, "the spitter kept spitting");
        Assert.All(stalkers, s => Assert.NotEqual(Enums.AI_STATE.PATROL, s.state));
        Assert.NotEqual(Enums.AI_STATE.PATROL, hunter.state);
        Assert.NotEqual(Enums.AI_STATE.PATROL, spitter.state);
    }

    [Fact]
    public void Respawning_a_pooled_stalker_and_spitter_allocates_nothing()
    {
        using var arena = new MonsterArena();
        var stalker = arena.Spawn(MonsterRigs.Stalker, new Vector3(-5f, 0f, -5f));
        var spitter = arena.Spawn(MonsterRigs.Spitter, new Vector3(5f, 0f, -5f));
        arena.Game.GameSeconds(1f, "both patrol");
        Respawn(stalker);
        Respawn(spitter);
        // Each window lets both patrol a second, unmeasured, then respawns them.
        SteadyAllocation.AssertNone("respawning a stalker and a spitter", () =>
        {
            arena.Game.GameSeconds(1f, "both patrol again");
            return SteadyAllocation.Bytes(() =>
            {
                Respawn(stalker);
                Respawn(spitter);
            });
        });

        arena.Game.GameSeconds(1f, "back on patrol");
        Assert.Equal(Enums.AI_STATE.PATROL, stalker.state);
    }

    [Fact]
    public void Blows_from_every_side_flash_the_hud_without_allocating()
    {
        using var arena = new MonsterArena();
        arena.Life.StopAllRoutines();
        arena.Life.isInvisible = false;
        arena.Life.curLife = arena.Life.maxLife = 1_000_000f;
        // The debug log line of a blow is text made on purpose; what is measured is the blow itself.
        VixLog.debugActive = false;
        var sides = Enum.GetValues<Enums.VIGNETTE_DIRECTION>();
        // The warm-up rounds grow the tween pool and make each flash's ending callback; each window
        // is a round of blows, one from every side, the flash fading unmeasured after each.
        SteadyAllocation.AssertNone("a blow from every side", () =>
        {
            long allocated = 0;
            foreach (var side in sides)
            {
                allocated += SteadyAllocation.Bytes(() => arena.Life.Damage(1f, side));
                arena.Game.GameSeconds(2.5f, "the flash fades");
            }
            return allocated;
        });

        Assert.Equal(1_000_000f - (SteadyAllocation.WarmUps + SteadyAllocation.Windows) * sides.Length, arena.Life.curLife);
    }

    // As the pool does it: the body goes back to sleep, then wakes at a spot and runs its spawn hook.
    private static void Respawn(MonsterAI monster)
    {
        monster.GameObject.SetActive(false);
        monster.GameObject.SetActive(true);
        monster.OnObjectSpawn();
    }

    // The player stands its ground: the strikes' and landings' throws would carry it out of sight.
    private static void Hold(MonsterArena arena, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            arena.PlacePlayer(Vector3.Zero);
            arena.Game.Host.RunFrame();
        }
        arena.Game.CheckErrors();
    }

    private static bool ShotInFlight(MonsterArena arena)
    {
        foreach (var shot in arena.Resources.bulletDict[1])
            if (shot.ActiveInHierarchy) return true;
        return false;
    }
}

/*
 * Stages one encounter per case in a fresh arena, lets the simulation run until the player falls,
 * then checks how the perception log explains the death. Play arranges positions, torch and goblet
 * for a scenario, and the theory waits for the fatal blow before it reads the log. The order of
 * steps inside a scenario decides which perception comes first, and with it the expected reason.
 * Expected values sit in the Cases table, apart from the torch distance, which is known only after
 * the run.
 */
using System.Numerics;
using Emberwake.Content.Monsters;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Ai;

/// <summary>
/// Real deaths in the arena, each by one Forest monster found one way, and what the perception log
/// makes of them: the monster, the reason, the sentence a player reads and the analytics code.
/// </summary>
public sealed class DeathCauseTests
{
    public enum Scenario
    {
        /// <summary>
        /// These values are the only link between a table row and its setup. Play has no default
        /// branch, so a value without a case there would set the life and then wait for a monster
        /// that was not spawned.
        /// </summary>
        StalkerSeesTorch, StalkerSight, StalkerDrawnByGoblet, TimedStalkerSight,
        SpitterSeesTorch, SpitterSight, SpitterDrawnByGoblet, TimedSpitterSight, SpitterShotWhileHidden,
    }

    /// <summary>
    /// The {m} mark is filled in for torch deaths only; other sentences are compared as written.
    /// The "3 s" in the timed rows must therefore agree with the 3 seconds Play lets pass before it
    /// spawns the monster.
    /// </summary>
    public static TheoryData<Scenario, MonsterKind, DeathReason, string, string> Cases => new()
    {
        { Scenario.StalkerSeesTorch, MonsterKind.Stalker, DeathReason.Torch, "The stalker saw your torch from {m} m", "stalker:torch" },
        { Scenario.StalkerSight, MonsterKind.Stalker, DeathReason.Sight, "You walked into the stalker's sight while it was patrolling", "stalker:sight" },
        { Scenario.StalkerDrawnByGoblet, MonsterKind.Stalker, DeathReason.Light, "The stalker was drawn to a goblet's light and found you there", "stalker:light" },
        { Scenario.TimedStalkerSight, MonsterKind.Stalker, DeathReason.Sight, "The stalker that came out of the dark at 3 s caught you in its sight on its round", "stalker:sight:timed" },
        { Scenario.SpitterSeesTorch, MonsterKind.Spitter, DeathReason.Torch, "The spitter saw your torch from {m} m", "spitter:torch" },
        { Scenario.SpitterSight, MonsterKind.Spitter, DeathReason.Sight, "You walked into the spitter's sight while it was patrolling", "spitter:sight" },
        { Scenario.SpitterDrawnByGoblet, MonsterKind.Spitter, DeathReason.Light, "The spitter was drawn to a goblet's light and found you there", "spitter:light" },
        { Scenario.TimedSpitterSight, MonsterKind.Spitter, DeathReason.Sight, "The spitter that came out of the dark at 3 s caught you in its sight on its round", "spitter:sight:timed" },
        { Scenario.SpitterShotWhileHidden, MonsterKind.Spitter, DeathReason.ShotWhileHidden, "The spitter's shot found you behind the bush", "spitter:shot_hidden" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_death_names_the_monster_that_found_the_player_and_how(Scenario scenario, MonsterKind monster, DeathReason reason, string sentence, string code)
    {
        using var arena = new MonsterArena();
        // Done before Play, so the wall cannot come between a monster and a player set 8 units
        // apart.
        arena.Wall.SetActive(false);
        Play(arena, scenario);
        arena.Game.Until(() => arena.Life.curLife <= 0f, $"{scenario}: the player falls", 20f);

        var log = PerceptionLog.Current!;
        Assert.True(log.Frozen, "the fatal blow freezes the log");
        Assert.True(DeathCause.TryFind(log, out var cause));
        Assert.True(cause.ByMonster);
        Assert.Equal(monster, cause.Monster);
        Assert.Equal(reason, cause.Reason);
        if (reason == DeathReason.Torch)
        {
            // Seen by the view cone, from beyond the sight trigger's reach.
            Assert.InRange(cause.Distance, MonsterRigs.SightRadius, MonsterRigs.ViewRadius);
            // The distance differs by run, so the expected text is built from the measured value.
            // MathF.Round takes halves to the even number: 7.5 gives "8" and 6.5 gives "6", and
            // the sentence must round alike.
            sentence = sentence.Replace("{m}", ((int)MathF.Round(cause.Distance)).ToString());
        }
        Assert.Equal(sentence, cause.Sentence(log));
        Assert.Equal(code, cause.Code);
    }

    private static void Play(MonsterArena arena, Scenario scenario)
    {
        // A stalker's strike costs 20 and a spit 35, so at 20 life the first of either is fatal
        // and no later blow can blur the cause.
        arena.Life.curLife = 20f;
        switch (scenario)
        {
            case Scenario.SpitterSight:
                arena.PlacePlayer(new Vector3(-8f, 0f, -3f));
                arena.Spawn(MonsterRigs.Spitter, new Vector3(-8f, 0f, -8f));
                break;
            case Scenario.SpitterDrawnByGoblet:
            {
                arena.PlacePlayer(new Vector3(-8f, 0f, 0f), yaw: 180f);
                var fire = Goblet(arena, new Vector3(-8f, 0.5f, -5f));
                var spitter = arena.Spawn(MonsterRigs.Spitter, new Vector3(-8f, 0f, -8f));
                // The torch stays dark until the goblet has drawn the monster. The player stands 8
                // units off, the distance at which the torch scenarios expect the torch to be
                // seen, so lighting it earlier could change the reason.
                arena.Game.Until(() => spitter.isLightAttracted, "the goblet draws the spitter", 2f);
                arena.Torch.isOn = true;
                arena.Game.GameSeconds(1f, "the spitter walks to the goblet");
                // Putting the fire out ends the lure while the lit player stands near, and the
                // death must still be put down to the light.
                fire.SetActive(false);
                break;
            }
            case Scenario.TimedSpitterSight:
                arena.PlacePlayer(new Vector3(-8f, 0f, -3f));
                // Positions match SpitterSight; only this wait differs, and it alone turns the
                // expected code into the timed one.
                arena.Game.GameSeconds(3f, "the stage runs before the monster comes");
                arena.Spawn(MonsterRigs.Spitter, new Vector3(-8f, 0f, -8f));
                break;
            case Scenario.StalkerSeesTorch:
                arena.PlacePlayer(new Vector3(0f, 0f, 8f), yaw: 180f);
                arena.Torch.isOn = true;
                arena.Spawn(MonsterRigs.Stalker, Vector3.Zero);
                break;
            case Scenario.StalkerSight:
                arena.PlacePlayer(new Vector3(-8f, 0f, -5f));
                arena.Spawn(MonsterRigs.Stalker, new Vector3(-8f, 0f, -8f));
                break;
            case Scenario.StalkerDrawnByGoblet:
            {
                arena.PlacePlayer(new Vector3(-8f, 0f, 0f), yaw: 180f);
                var fire = Goblet(arena, new Vector3(-8f, 0.5f, -5f));
                var stalker = arena.Spawn(MonsterRigs.Stalker, new Vector3(-8f, 0f, -8f));
                arena.Game.Until(() => stalker.isLightAttracted, "the goblet draws the stalker", 2f);
                arena.Torch.isOn = true;
                arena.Game.GameSeconds(1f, "the stalker walks to the goblet");
                fire.SetActive(false);
                break;
            }
            case Scenario.TimedStalkerSight:
                arena.PlacePlayer(new Vector3(-8f, 0f, -5f));
                arena.Game.GameSeconds(3f, "the stage runs before the monster comes");
                arena.Spawn(MonsterRigs.Stalker, new Vector3(-8f, 0f, -8f));
                break;
            case Scenario.SpitterSeesTorch:
                arena.PlacePlayer(new Vector3(0f, 0f, 8f), yaw: 180f);
                arena.Torch.isOn = true;
                arena.Spawn(MonsterRigs.Spitter, Vector3.Zero);
                break;
            case Scenario.SpitterShotWhileHidden:
            {
                arena.PlacePlayer(new Vector3(0f, 0f, 8f), yaw: 180f);
                arena.Torch.isOn = true;
                var spitter = arena.Spawn(MonsterRigs.Spitter, Vector3.Zero);
                // Hiding has to wait for the wind-up: the setup is otherwise that of
                // SpitterSeesTorch, and the player must be hidden only once the shot is under way.
                arena.Game.Until(() => spitter.isShooting, "the spitter winds up", 5f);
                arena.Move.isHiding = true;
                break;
            }
        }
    }

    /// <summary>
    /// Builds a light as a trigger, so it is sensed without blocking anyone's way. The caller gets
    /// the object back because deactivating it is how the fire goes out.
    /// </summary>
    private static GameObject Goblet(MonsterArena arena, Vector3 at)
    {
        var fire = arena.World.CreateObject("Goblet fire");
        fire.Tag = "Light";
        fire.Layer = GameLayers.Interactable;
        fire.AddComponent<SphereCollider>().IsTrigger = true;
        fire.Transform.Position = at;
        return fire;
    }
}

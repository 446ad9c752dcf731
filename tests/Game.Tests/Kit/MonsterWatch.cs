using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// What the play bot knows of the monsters, read from the scene as a watchful player would judge
/// them on screen: which ones are after the player (chasing or attacking) and which are close
/// enough to see the player on their next steps, each by the reach of its own sight. Guards and
/// ghosts keep their places, so hiding from them gains nothing; only the patrolling kinds count.
/// </summary>
public sealed class MonsterWatch
{
    /// <summary>How far beyond its sight a patrolling monster coming the player's way is about to see it.</summary>
    public const float SeeingMargin = 2.5f;

    /// <summary>A hidden player waits until every monster is at least this far beyond its sight.</summary>
    public const float ClearMargin = 3f;

    private readonly Transform _player;
    private readonly List<(MonsterAI Mind, float Sight)> _monsters = new();

    public MonsterWatch(ResourceManager rm, Transform player)
    {
        _player = player;
        var spheres = new List<SphereCollider>();
        foreach (var map in rm.enemyDict.Values)
            foreach (var queue in map.Values)
                foreach (var go in queue)
                {
                    if (go.GetComponent<MonsterAI>() is not { } m) continue;
                    go.GetComponents(spheres);
                    float sight = 0f;
                    foreach (var s in spheres)
                        if (s.IsTrigger) sight = MathF.Max(sight, s.Radius);
                    _monsters.Add((m, sight));
                }
    }

    /// <summary>A monster is chasing the player, or is coming its way and about to see it.</summary>
    public bool Threatened()
    {
        if (Nearest(chasingOnly: false, SeeingMargin) is not { } m) return false;
        var towards = Flat(_player.Position - m.Transform.Position);
        return Chasing(m) || Vector3.Dot(Flat(m.Transform.Forward), towards) > 0f;
    }

    /// <summary>No monster is chasing, and none is near enough to stumble on the player.</summary>
    public bool Clear() => Nearest(chasingOnly: false, ClearMargin) == null;

    /// <summary>
    /// The nearest monster that is chasing, or (unless <paramref name="chasingOnly"/>) that stands
    /// within its sight plus <paramref name="margin"/> of the player.
    /// </summary>
    public MonsterAI? Nearest(bool chasingOnly, float margin = 0f)
    {
        MonsterAI? nearest = null;
        float best = float.MaxValue;
        foreach (var (m, sight) in _monsters)
        {
            if (!m.GameObject.ActiveInHierarchy || !m.initialized) continue;
            float d = Distance(m);
            if (!Chasing(m) && (chasingOnly || m is RangedAI || d > sight + margin)) continue;
            if (d < best) (nearest, best) = (m, d);
        }
        return nearest;
    }

    /// <summary>The reach of <paramref name="m"/>'s sight trigger.</summary>
    public float Sight(MonsterAI m)
    {
        foreach (var (mind, sight) in _monsters)
            if (mind == m) return sight;
        return 0f;
    }

    public float Distance(MonsterAI m) => Flat(m.Transform.Position - _player.Position).Length();

    /// <summary>
    /// After the player, within reach to strike. A spitter attacking from afar is left out: it keeps
    /// its distance and its shots mostly miss a walking player, so hiding from it only loses time
    /// while the stage sends more monsters.
    /// </summary>
    public bool Chasing(MonsterAI m) =>
        !m.isLightAttracted && m.state is Enums.AI_STATE.CHASE or Enums.AI_STATE.ATTACKING
        && (m is not RangedAI || Distance(m) < SpitterReach);

    /// <summary>A spitter this close is in the way, and its spit lands.</summary>
    public const float SpitterReach = 3.5f;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

using System.Collections.Generic;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// Plays a shipped stage of a booted game by the path-finding grid: pull the lever where there is
/// one, walk to each shrine in the stage's lighting order, light it, then walk into the portal.
/// The torch is worked through the HUD's toggle with its cooldown, as a player must: lit at a
/// shrine, out again unless the next shrine is nearer than the cooldown would let it be relit.
/// With the monsters in, the bot watches them (see <see cref="MonsterWatch"/>): when one chases
/// or is about to see it, it puts the torch out, bursts to the nearest bush and waits there until
/// they have gone. The run may still end in a death (the revive offer or the result), which is a
/// loss, not a failure; anything else that stops the walk fails with its step.
/// </summary>
public static class PlayBot
{
    public enum Outcome { Won, Lost }

    public static Outcome Play(TestGame game, int index, bool monsters, string controls = ControlScheme.CLASSIC) => new BotRun(game, index, monsters, controls).Play();

    /// <summary>The stage's order on an ORDER stage; elsewhere the order with the shortest walk from the first shrine to the last, as the countdown runs from the first.</summary>
    internal static List<Shrine> LightingOrder(StageData sd, GridWalker walker)
    {
        var shrines = new List<Shrine>();
        foreach (var s in sd.shrineData) shrines.Add(s!);
        if (sd.shrineType == Enums.SHRINE_TYPE.ORDER) return shrines;
        List<Shrine>? best = null;
        float bestLength = float.MaxValue;
        foreach (var order in Permutations(shrines))
        {
            float length = 0f;
            for (int i = 1; i < order.Count; i++) length += walker.Distance(order[i - 1].Transform.Position, order[i].Transform.Position);
            if (length < bestLength) (best, bestLength) = (order, length);
        }
        return best!;
    }

    private static IEnumerable<List<Shrine>> Permutations(List<Shrine> items)
    {
        if (items.Count <= 1)
        {
            yield return new List<Shrine>(items);
            yield break;
        }
        for (int i = 0; i < items.Count; i++)
        {
            var rest = new List<Shrine>(items);
            rest.RemoveAt(i);
            foreach (var tail in Permutations(rest))
            {
                tail.Insert(0, items[i]);
                yield return tail;
            }
        }
    }
}

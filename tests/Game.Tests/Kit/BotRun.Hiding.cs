using System;
using System.Collections.Generic;
using System.Numerics;
using Xunit.Sdk;

namespace Emberwake.Game.Tests.Kit;

/// <summary>The bot's hands: the torch toggle and the speed burst as the HUD offers them, and hiding in a bush.</summary>
internal sealed partial class BotRun
{
    /// <summary>A bush farther than this along the grid is no refuge: a chaser catches up on the way.</summary>
    private const float MaxBushWalk = 14f;

    /// <summary>The longest the bot waits in a bush for the monsters to go.</summary>
    private const float MaxWaitSeconds = 20f;

    private readonly List<Vector3> _bushes = new();

    private void FindBushes()
    {
        var found = new List<BushMaterialChanger>();
        _sm.stage[0, _index]?.GetComponentsInChildren(found);
        foreach (var b in found) _bushes.Add(b.Transform.Position);
    }

    /// <summary>
    /// Torch out, burst to the nearest bush the monster is not nearer to, and wait there until the
    /// monsters are clear; without a bush, hold back from a monster that has not seen the player yet.
    /// False when there is nowhere to go, the bot was driven out of its bush, or the monsters never
    /// left. Open ground is no refuge from a chaser: it is faster than the player.
    /// </summary>
    private bool Hide(string step, Vector3 goal)
    {
        Torch(false);
        var refuge = RefugeBush(_watch!.Nearest(chasingOnly: true));
        if (refuge is not { } bush) return _watch.Nearest(chasingOnly: true) == null && HoldBack(step, goal);
        Burst();
        var move = _rm.playerMove!;
        _walker.WalkTo(bush, 0.3f, $"{step}: hide in the bush at {bush}", 30f, () => Lost() || (move.isHiding && Flat(bush - Player.Position).Length() < 0.6f));
        if (Lost()) return true;
        float until = Now + MaxWaitSeconds;
        _game.Until(() => Lost() || !move.isHiding || _watch.Clear() || Now > until, $"{step}: wait in the bush at {bush}", MaxWaitSeconds + 5f);
        return Lost() || (move.isHiding && _watch.Clear());
    }

    private Vector3? RefugeBush(MonsterAI? threat)
    {
        Vector3? best = null;
        float bestLength = MaxBushWalk;
        foreach (var bush in _bushes)
        {
            float straight = Flat(bush - Player.Position).Length();
            if (straight > bestLength) continue;
            if (threat != null && Flat(bush - threat.Transform.Position).Length() < straight) continue;
            float length = RouteLength(bush);
            if (length < bestLength) (best, bestLength) = (bush, length);
        }
        return best;
    }

    /// <summary>
    /// No bush near, and a monster coming that has not seen the player yet: back off out of its way
    /// until it has walked on, away from where the player is going (its patrol turns at either end);
    /// false when it saw the player after all.
    /// </summary>
    private bool HoldBack(string step, Vector3 goal)
    {
        if (_watch!.Nearest(chasingOnly: false, MonsterWatch.SeeingMargin) is not { } coming) return true;
        float sight = _watch.Sight(coming);
        Func<bool> passed = () => Lost() || _watch.Chasing(coming)
            || (Flat(coming.Transform.Position - goal).Length() > sight + MonsterWatch.SeeingMargin && !_watch.Threatened());
        var to = FleePoint(coming);
        if (to is { } spot) _walker.WalkTo(spot, 0.5f, $"{step}: step back to {spot}", 20f, passed);
        float until = Now + MaxWaitSeconds;
        _game.Until(() => passed() || Now > until, $"{step}: let the monster pass", MaxWaitSeconds + 5f);
        return Lost() || !_watch.Chasing(coming);
    }

    /// <summary>Walkable ground a short, straight walk away from <paramref name="monster"/> that puts the most distance between them.</summary>
    private Vector3? FleePoint(MonsterAI monster)
    {
        var grid = _sm.pathData!;
        var from = monster.Transform.Position;
        var away = Flat(Player.Position - from);
        away = away.LengthSquared() > 0f ? Vector3.Normalize(away) : Flat(-Player.Forward);
        Vector3? best = null;
        float bestGain = 2f;
        for (int d = 0; d < 16; d++)
        {
            float angle = d * MathF.PI / 8f;
            var direction = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            if (Vector3.Dot(direction, away) < 0.3f) continue;
            foreach (float r in FleeRadii)
            {
                if (!grid.TryGetNearestWalkable(Player.Position + direction * r, out var cell)) continue;
                var spot = grid.NodePosition(cell);
                float gain = Flat(spot - from).Length() - Flat(Player.Position - from).Length();
                if (gain <= bestGain || RouteLength(spot) > Flat(spot - Player.Position).Length() * 1.3f + 1f) continue;
                (best, bestGain) = (spot, gain);
            }
        }
        return best;
    }

    private static readonly float[] FleeRadii = [4f, 7f];

    private float RouteLength(Vector3 to)
    {
        try
        {
            return _walker.Distance(Player.Position, to);
        }
        catch (XunitException)
        {
            return float.MaxValue;
        }
    }

    private UIGameplay? Hud => _ui.uiGameplay;

    private bool TorchReady() => _rm.playerTorch!.isOn || Hud is not { isCooldown: true };

    /// <summary>Lights or puts out the torch through the HUD toggle, as a tap would; a cooling torch cannot be lit.</summary>
    private void Torch(bool on)
    {
        var torch = _rm.playerTorch!;
        if (torch.isOn == on || (on && !TorchReady())) return;
        if (Hud is not { } hud)
        {
            if (on) torch.EnableTorch();
            else torch.DisableTorch();
            return;
        }
        hud.torchToggle?.SetIsOnWithoutNotify(on);
        hud.TorchActive(on);
    }

    private void Burst()
    {
        if (Hud is { speedBurst.Interactable: true, isSpeedBurstCooldown: false } hud) hud.SpeedBurst();
    }
}

using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;
using Xunit.Sdk;

namespace Emberwake.Game.Tests.Kit;

/// <summary>One stage played by the <see cref="PlayBot"/>: the objectives in order, each walk guarded by the monster watch.</summary>
internal sealed partial class BotRun
{
    /// <summary>Rounds over the shrines: one broken off by a monster, a broken order or a countdown run out leaves some cold.</summary>
    private const int ShrineRounds = 12;

    /// <summary>After this much game time the bot stops hiding and makes for its goal whatever follows it.</summary>
    private const float BoldAfterSeconds = 240f;

    private readonly TestGame _game;
    private readonly int _index;
    private readonly bool _monsters;
    private readonly string _controls;
    private readonly GameManager _gm;
    private readonly ResourceManager _rm;
    private readonly StageManager _sm;
    private readonly UIManager _ui;
    private GridWalker _walker = null!;
    private MonsterWatch? _watch;
    private float _start;

    public BotRun(TestGame game, int index, bool monsters, string controls = ControlScheme.CLASSIC)
    {
        _game = game;
        _index = index;
        _monsters = monsters;
        _controls = controls;
        _gm = game.Manager;
        _rm = GameBoot.Resources(game);
        _sm = GameBoot.Stages(game);
        _ui = GameBoot.UI(game);
    }

    private string Stage => $"stage {_index + 1}";
    private float Now => _game.World.Clock.Time;
    private Transform Player => _rm.player!.Transform;
    private bool Lost() => _gm.isGameEnded || _ui.currState is Enums.UISTATE.REVIVE or Enums.UISTATE.RESULT;

    public PlayBot.Outcome Play()
    {
        ControlScheme.Store(_game.World.Prefs, _controls);
        _gm.StartGame(_index);
        _game.Until(() => _rm.player!.ActiveSelf && _gm.isGameStarted, "the stage starts", 5f);
        _ui.UIState(Enums.UISTATE.INGAME);
        _game.GameSeconds(1.2f, "the second grid scan after the obstacles");
        if (!_monsters) _rm.DespawnEnemy();
        _start = Now;
        _watch = _monsters ? new MonsterWatch(_rm, Player) : null;
        var sd = _sm.stageData[0, _index]!;
        _walker = new GridWalker(_game, _sm.pathData!, Player);
        FindBushes();

        if (sd.lever is { ActiveSelf: true } lever)
        {
            var pull = lever.GetComponent<SwitchTrap>()!;
            Reach(lever.Transform.Position, 0.8f, $"{Stage}: walk to the lever");
            if (Lost()) return PlayBot.Outcome.Lost;
            _game.Until(() => pull.isEnabled || Lost(), $"{Stage}: pull the lever", 5f);
            if (Lost()) return PlayBot.Outcome.Lost;
            _game.GameSeconds(2f, "the grid is scanned again with the vines open");
        }
        var gate = sd.gateData!;
        var order = PlayBot.LightingOrder(sd, _walker);
        var litAt = new List<float>();
        for (int round = 0; round < ShrineRounds && !gate.portal!.ActiveSelf && !Lost(); round++)
            for (int i = 0; i < order.Count && !Lost(); i++)
                if (!order[i].isLighted && LightShrine(order, i)) litAt.Add(Now);
        if (Lost()) return PlayBot.Outcome.Lost;
        if (!gate.portal!.ActiveSelf)
            throw new XunitException($"After {ShrineRounds} rounds over the shrines of {Stage}, lit at {string.Join(", ", litAt)} s ({sd.shrineType}, countdown {sd.shrineActiveDuration} s), but the portal is closed.");

        // Coming from behind, the way to the front of the gate leads through its arch, which is as good.
        Func<bool> through = () => _ui.transition!.ActiveSelf || Lost();
        Reach(gate.Transform.Position + gate.Transform.Forward * 3f, 0.5f, $"{Stage}: line up before the gate", through);
        if (!through()) Reach(gate.Transform.Position, 0.2f, $"{Stage}: walk into the portal", through);
        _game.Until(() => _sm.currentStage == _index + 1 || Lost(), $"{Stage} is won and the next one starts", 5f);
        return _sm.currentStage == _index + 1 ? PlayBot.Outcome.Won : PlayBot.Outcome.Lost;
    }

    /// <summary>Walks to shrine <paramref name="i"/> of the order and lights it; false when it stays cold (a monster came, or the run ended).</summary>
    private bool LightShrine(List<Shrine> order, int i)
    {
        var shrine = order[i];
        string step = $"{Stage}: light {shrine.Name} at {shrine.Transform.Position}";
        Reach(shrine.Transform.Position, 1.3f, step);
        if (Lost()) return false;
        _game.Until(() => TorchReady() || Lost() || Danger(), $"{step}: the torch cools down", 10f);
        Torch(true);
        // A monster at the bearer's back keeps resetting the bar; it lights or the bearer falls within 20 s.
        _game.Until(() => shrine.isLighted || Lost() || Danger(), step, 20f);
        if (!shrine.isLighted)
        {
            if (!Lost() && Danger()) Hide(step, shrine.Transform.Position);
            return false;
        }
        Torch(KeepLit(order, i));
        return true;
    }

    /// <summary>Keeps the torch lit for the next shrine when putting it out would leave it cooling on arrival, or the countdown runs.</summary>
    private bool KeepLit(List<Shrine> order, int i)
    {
        if (i + 1 >= order.Count) return false;
        var sd = _sm.stageData[0, _index]!;
        if (sd.shrineType == Enums.SHRINE_TYPE.TIME_LIMIT) return true;
        float cooldown = _gm.calculateModifier?.CalculatedTorchCooldown() ?? Const.BASE_COOLDOWN;
        return _walker.Distance(Player.Position, order[i + 1].Transform.Position) < cooldown * _rm.playerMove!.speed;
    }

    /// <summary>
    /// Walks to <paramref name="target"/>, breaking off to hide whenever a monster threatens; ends on
    /// arrival, <paramref name="done"/> or a loss. Where no bush helps it walks on, bursting away from
    /// a chaser.
    /// </summary>
    private void Reach(Vector3 target, float reach, string step, Func<bool>? done = null)
    {
        bool bold = false;
        for (int refuges = 0; ; refuges++)
        {
            // Each refuge taken costs game time; past a dozen on one walk the bot goes on regardless.
            bold |= refuges >= 12;
            bool hide = false;
            _walker.WalkTo(target, reach, step, stopWhen: () =>
            {
                if (Lost() || (done != null && done())) return true;
                if (_watch == null) return false;
                bool threatened = _watch.Threatened();
                if (threatened) Torch(false);
                if (threatened && !bold && !Bold())
                {
                    hide = true;
                    return true;
                }
                if (_watch.Nearest(chasingOnly: true) != null) Burst();
                return false;
            });
            if (!hide || Lost()) return;
            if (!Hide(step, target)) bold = true;
        }
    }

    private bool Bold() => Now - _start > BoldAfterSeconds;

    /// <summary>A monster chases, is close enough to strike before the torch has done its work, and a bush is near to hide in.</summary>
    private bool Danger() => _watch?.Nearest(chasingOnly: true) is { } m
        && Flat(m.Transform.Position - Player.Position).Length() < 3.5f && !Bold() && RefugeBush(m) != null;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

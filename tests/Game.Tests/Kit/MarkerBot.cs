using System;
using System.Numerics;
using Emberwake.Engine.Input;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// A player who knows nothing of the map and follows only the objective marker: each frame it
/// pushes the stick along the <see cref="ObjectiveGuide"/>'s heading. Arrived at a lever it waits for
/// the pull; at a shrine it lights the torch and waits for the shrine. What it reads besides the
/// heading is what the HUD shows: the objective, its distance and the torch's readiness.
/// </summary>
internal sealed class MarkerBot
{
    /// <summary>Route length at which the bot stands still at a shrine or lever: inside its trigger.</summary>
    public const float ArrivedAt = 1.2f;

    private readonly TestGame _game;
    private readonly Func<bool> _torchReady;
    private readonly Func<bool> _torchLit;

    public MarkerBot(TestGame game, Func<bool> torchReady, Func<bool> torchLit)
    {
        _game = game;
        _torchReady = torchReady;
        _torchLit = torchLit;
    }

    public ObjectiveGuide Guide => _game.World.FindFirst<ObjectiveGuide>()!;

    /// <summary>One frame of play: steer by the marker, or stand and light at a shrine. False when there is no marker to follow.</summary>
    public bool Step()
    {
        var guide = Guide;
        var input = _game.World.Input;
        if (!guide.HasHeading || guide.Bearer == null)
        {
            input.SetAxis(Vector2.Zero);
            _game.Frame();
            return false;
        }
        bool standing = guide.Kind is ObjectiveKind.Shrine or ObjectiveKind.Lever && guide.Distance < ArrivedAt;
        input.SetAxis(standing ? Vector2.Zero : HeadingStick.Toward(_game.World, guide.Bearer, guide.Heading));
        if (standing && guide.Kind == ObjectiveKind.Shrine && !_torchLit() && _torchReady())
        {
            input.SetKey(Key.Torch, true);
            _game.Frame();
            input.SetKey(Key.Torch, false);
        }
        _game.Frame();
        return true;
    }

    /// <summary>Plays by the marker until <paramref name="done"/>; <paramref name="aside"/> handles what is not walking (dialogues, prompts) and says when it did.</summary>
    public void PlayUntil(Func<bool> done, string step, float limitSeconds, Func<bool>? aside = null)
    {
        float end = _game.World.Clock.UnscaledTime + limitSeconds;
        while (!done())
        {
            if (_game.World.Clock.UnscaledTime > end)
            {
                var g = Guide;
                throw new Xunit.Sdk.XunitException($"Step '{step}': not done after {limitSeconds} s following the marker; objective {g.Kind} \"{g.Line}\" at {g.Target}, {g.Distance:0.0} away, heading {g.Heading}, bearer at {g.Bearer?.Position}.");
            }
            if (aside != null && aside()) continue;
            Step();
        }
        _game.World.Input.SetAxis(Vector2.Zero);
    }
}

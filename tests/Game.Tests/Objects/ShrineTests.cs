/*
 * Checks how shrines are lit by a player with a burning torch, how their beams grow toward the
 * gate's jewel, and how a time limit recolours and thins those beams. ShrinesAndGate builds one
 * gate and a shrine for each further point, and the tests then either let the player fill a
 * shrine's bar or call ShrineActivated directly. A second shrine left unlit keeps the gate closed
 * while the first is examined. Time-limit tests change the shared StageManager.Instance and the
 * arena's Stage before any shrine is lit, because the first lighting starts the countdown.
 */
using System.Numerics;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Objects;

public class ShrineTests
{
    private static readonly Vector3 GatePoint = new(0f, 0f, 12f);
    private static readonly Vector3 ShrinePoint = new(0f, 0f, 1.5f);

    [Fact]
    public void Standing_at_a_shrine_with_the_torch_lit_lights_it_and_its_beam_reaches_for_the_jewel()
    {
        using var arena = new Arena();
        var (gate, shrines) = arena.ShrinesAndGate(GatePoint, ShrinePoint, new Vector3(6f, 0f, 2f));
        var shrine = shrines[0];
        arena.LightTorch();
        // Unlit at 2.9 s and lit at 3.1 s brackets a fill time of three seconds.
        arena.Seconds(2.9f, "the bar fills");
        Assert.False(shrine.isLighted);
        Assert.True(shrine.objProgressBar!.onInteract);
        arena.Seconds(0.2f, "the bar is full");
        Assert.True(shrine.isLighted);
        Assert.True(shrine.light!.ActiveSelf && shrine.megaFlare!.ActiveSelf);
        // The level is read back from the material's "_Level" value, which shows that the full bar
        // reached what is drawn and not just the level field.
        Assert.Equal(1f, shrine.objProgressBar.mat!.GetFloat("_Level"), 3);
        // One of two shrines is lit, so the portal has to stay shut.
        Assert.False(gate.portal!.ActiveSelf);

        var beam = shrine.lightPointerCyclinder!;
        arena.Seconds(3.1f, "the beam grows");
        // The cylinder's length is its Z scale times the length of the unscaled model. After
        // growing for about three seconds it must equal the distance from the beam's origin to the
        // jewel, to two decimals.
        float span = beam.Transform.LocalScale.Z * ShrineLightPointerCyclinder.UnitLength;
        Assert.Equal(Vector3.Distance(gate.jewel!.Position, beam.Transform.Position), span, 2);
        Assert.True(Vector3.Dot(beam.Transform.Forward, Vector3.Normalize(gate.jewel.Position - beam.Transform.Position)) > 0.999f);
    }

    [Fact]
    public void A_lit_shrine_is_not_restarted_when_re_entered_and_leaving_it_keeps_its_bar_full()
    {
        using var arena = new Arena();
        var (_, shrines) = arena.ShrinesAndGate(GatePoint, ShrinePoint, new Vector3(6f, 0f, 2f));
        arena.LightTorch();
        arena.Until(() => shrines[0].isLighted, "the shrine lights", 4f);
        arena.Stand(new Vector3(0f, 0f, -6f));
        arena.Seconds(0.2f, "left the shrine");
        // Leaving clears the player's reference to the bar, while the shrine keeps its own bar at
        // full level. The two references are separate, so both are checked.
        Assert.Null(arena.Move.objProgressBar);
        Assert.Equal(1f, shrines[0].objProgressBar!.level);
        arena.Stand(Vector3.Zero);
        // One second would be enough for a restarted bar to show, either as onInteract being true
        // or as a level below 1.
        arena.Seconds(1f, "back at the shrine");
        Assert.False(shrines[0].objProgressBar!.onInteract);
        Assert.Equal(1f, shrines[0].objProgressBar!.level);
    }

    [Fact]
    public void A_bar_cancelled_at_eighty_percent_starts_again_from_empty_and_takes_the_full_time()
    {
        using var arena = new Arena();
        var (_, shrines) = arena.ShrinesAndGate(GatePoint, ShrinePoint, new Vector3(6f, 0f, 2f));
        var bar = shrines[0].objProgressBar!;
        arena.LightTorch();
        arena.Until(() => bar.level >= 0.8f, "the bar reaches 80 %", 4f);
        // Putting the torch out cancels the fill although the player has not moved.
        arena.Torch.DisableTorch();
        arena.Seconds(0.1f, "standing with the torch out");
        Assert.False(bar.onInteract);
        Assert.Equal(0f, bar.level);

        arena.LightTorch();
        // A bar that resumed from 80 % would need only about 0.6 s more. Being unlit after 2.8 s
        // and lit after 3.1 s shows that the fill began again from zero.
        arena.Seconds(2.8f, "filling again");
        Assert.False(shrines[0].isLighted);
        arena.Seconds(0.3f, "full again");
        Assert.True(shrines[0].isLighted);
    }

    [Fact]
    public void Lighting_the_last_shrine_opens_the_portal_and_a_gate_without_shrines_never_opens()
    {
        using var arena = new Arena();
        var (gate, shrines) = arena.ShrinesAndGate(GatePoint, ShrinePoint);
        arena.LightTorch();
        arena.Until(() => shrines[0].isLighted, "the only shrine lights", 4f);
        Assert.True(gate.AllShrineLit());
        Assert.True(gate.portal!.ActiveSelf && gate.triggerCol!.Enabled);
        Assert.Equal(1, gate.ShrineLighted());

        // With the list empty, no shrine is left unlit, yet AllShrineLit must still answer false.
        // UpdateShrine then also closes the portal that the lit shrine had opened.
        gate.shrines.Clear();
        gate.UpdateShrine();
        Assert.False(gate.AllShrineLit());
        Assert.False(gate.portal.ActiveSelf || gate.triggerCol.Enabled);
    }

    // The first shrine lit on a time-limit stage starts the stage's countdown of `limit` seconds,
    // which runs every shrine's time-limit display.
    private static Shrine LitUnderTimeLimit(Arena arena, float limit)
    {
        StageManager.Instance!.shrineType = Enums.SHRINE_TYPE.TIME_LIMIT;
        var (_, shrines) = arena.ShrinesAndGate(GatePoint, ShrinePoint, new Vector3(6f, 0f, 2f));
        // The limit has to be in place before the torch is lit, since the countdown starts with
        // the first shrine.
        arena.Stage.shrineActiveDuration = limit;
        arena.LightTorch();
        arena.Until(() => shrines[0].isLighted, "the shrine lights", 4f);
        return shrines[0];
    }

    [Fact]
    public void Under_a_time_limit_a_lit_shrine_turns_green_then_yellow_then_red_as_its_beam_thins_away()
    {
        const float limit = 9f;
        using var arena = new Arena();
        var shrine = LitUnderTimeLimit(arena, limit);
        Assert.Equal(Const.SHRINE_TIMER_GREEN, shrine.lightMaterial!.Color);
        Assert.Equal(Const.SHRINE_TIMER_GREEN, shrine.lightMaterial.GetColor("_EmissionColor"));

        // With a limit of 9 each wait is 3 s: yellow is expected at 3 s, red at 6 s, and the
        // shrine goes out at 9 s.
        arena.Seconds(limit / 3f, "a third of the limit");
        Near(Const.SHRINE_TIMER_YELLOW, shrine.lightMaterial.Color);
        Near(Const.SHRINE_TIMER_YELLOW, shrine.emissionColor);
        arena.Seconds(limit / 3f, "two thirds of the limit");
        Near(Const.SHRINE_TIMER_RED, shrine.lightMaterial.Color);
        Near(Const.SHRINE_TIMER_RED, shrine.lightMaterial.GetColor("_EmissionColor"));
        arena.Seconds(limit / 3f, "the limit");
        // The display lasts as long as the stage's countdown, whose end puts the shrine out and
        // stops its beam in that frame: the beam has thinned to nothing but its last frame's step.
        Assert.False(shrine.isLighted);
        float gone = 0.01f * Const.BASE_SHRINE_LINE_WIDTH;
        Assert.InRange(shrine.lightPointerCyclinder!.Transform.LocalScale.X, 0f, gone);
        Assert.InRange(shrine.lightPointerCyclinder.Transform.LocalScale.Y, 0f, gone);
    }

    // Within a frame or two of the chain's step.
    private static void Near(Emberwake.Engine.Maths.Color expected, Emberwake.Engine.Maths.Color actual)
    {
        // The differences of the three channels are added up and alpha is ignored. Being 0.009 off
        // in each channel gives 0.027 and passes; 0.02 off in two channels gives 0.04 and fails.
        float off = System.MathF.Abs(expected.R - actual.R) + System.MathF.Abs(expected.G - actual.G) + System.MathF.Abs(expected.B - actual.B);
        Assert.True(off < 0.03f, $"{actual} is not {expected}.");
    }

    [Fact]
    public void Under_a_time_limit_a_shrine_lit_after_the_first_thins_with_the_same_countdown()
    {
        const float limit = 12f;
        using var arena = new Arena();
        StageManager.Instance!.shrineType = Enums.SHRINE_TYPE.TIME_LIMIT;
        var (_, shrines) = arena.ShrinesAndGate(GatePoint, ShrinePoint, new Vector3(6f, 0f, 2f), new Vector3(-6f, 0f, 2f));
        arena.Stage.shrineActiveDuration = limit;
        arena.LightTorch();
        arena.Until(() => shrines[0].isLighted, "the first shrine lights", 4f);
        arena.Seconds(3f, "the countdown runs");
        // Lit by a direct call, because the player is standing at the first shrine and could not
        // fill this one's bar.
        shrines[1].ShrineActivated();

        // The wait is 0.9 * 12 - 3 = 7.8 s, which brings the countdown to about 10.8 of its 12 s.
        // A beam thinning on a countdown of its own would be only 7.8 s along, so the equality
        // with the first beam's width is what proves that they share one.
        arena.Seconds(0.9f * limit - 3f, "most of the limit");
        float first = shrines[0].lightPointerCyclinder!.Transform.LocalScale.X;
        var later = shrines[1].lightPointerCyclinder!.Transform.LocalScale;
        Assert.True(later.X < 0.5f * Const.BASE_SHRINE_LINE_WIDTH, $"the later beam is still {later.X} wide");
        Assert.Equal(first, later.X, 3);
        Assert.Equal(first, later.Y, 3);
        // Only X and Y follow the countdown; Z is the beam's length and grows on its own.
        Assert.True(later.Z > 0f, "the later beam grew toward the jewel");
    }

    [Fact]
    public void Killing_the_time_limit_display_freezes_colour_and_width_where_they_are()
    {
        using var arena = new Arena();
        var shrine = LitUnderTimeLimit(arena, 6f);
        arena.Seconds(1f, "the countdown runs");
        shrine.ShrineTimerKillTween();
        var colour = shrine.lightMaterial!.Color;
        float width = shrine.lightPointerCyclinder!.Transform.LocalScale.X;
        arena.Seconds(3f, "after the kill");
        // Exact equality is intended here: after the kill nothing may write to the colour or the
        // width, not even a small step.
        Assert.Equal(colour, shrine.lightMaterial.Color);
        Assert.Equal(width, shrine.lightPointerCyclinder.Transform.LocalScale.X);
        // Guards against a hollow pass, since a beam that had never begun to thin, or was already
        // gone, would also stay unchanged.
        Assert.True(width > 0f && width < Const.BASE_SHRINE_LINE_WIDTH);
    }

    [Fact]
    public void A_beam_without_its_front_marker_or_without_a_gate_is_not_shown()
    {
        using var arena = new Arena();
        var (gate, shrines) = arena.ShrinesAndGate(GatePoint, ShrinePoint, new Vector3(6f, 0f, 2f));
        // Each shrine lacks a different part: the first its beam's front marker, the second its
        // gate. Both must still light, with just the beam left out.
        shrines[0].lightPointerCyclinder!.front = null;
        shrines[1].gate = null;
        shrines[0].ShrineActivated();
        shrines[1].ShrineActivated();
        arena.Seconds(3.1f, "beams would have grown");
        foreach (var shrine in shrines)
        {
            Assert.True(shrine.isLighted);
            Assert.False(shrine.lightPointerCyclinder!.GameObject.ActiveInHierarchy);
        }
    }

    [Fact]
    public void A_shrine_hidden_while_its_bar_fills_stops_the_bar_and_the_player_is_left_free()
    {
        using var arena = new Arena();
        var (_, shrines) = arena.ShrinesAndGate(GatePoint, ShrinePoint, new Vector3(6f, 0f, 2f));
        var bar = shrines[0].objProgressBar!;
        arena.LightTorch();
        arena.Until(() => bar.level > 0.5f, "the bar is half full", 4f);
        // Deactivating the object stands in for a shrine that disappears without the player
        // leaving it, so the bar has to be stopped and the player's reference cleared without the
        // player moving.
        shrines[0].GameObject.SetActive(false);
        arena.Seconds(0.1f, "the shrine is gone");
        Assert.False(bar.onInteract);
        Assert.Equal(0f, bar.level);
        Assert.Null(arena.Move.objProgressBar);
        // Long enough for the bar to have filled even from zero, so a fill still running in the
        // background would light the shrine.
        arena.Seconds(3f, "a full fill's time later");
        Assert.False(shrines[0].isLighted);
    }
}

/*
 * Checks the delayed calls of Chronos: when they fire in game time and in real time, how the
 * utility object comes into being, and what Kill cancels. The tests schedule callbacks that bump a
 * counter or append a letter, move the TestGame clock past the delays and compare the result.
 * Because the letters are appended as callbacks run, the strings prove the firing order as well as
 * which calls survived.
 */
using Emberwake.Engine.Core;
using Emberwake.Game.Tests.Kit;
using Quillfen;
using Xunit;

namespace Emberwake.Game.Tests.Core;

public class ChronosTests
{
    /// <summary>
    /// An empty component is enough, since an owner serves only as the identity that Kill matches
    /// calls against.
    /// </summary>
    private sealed class Owner : Component { }

    [Fact]
    public void A_game_time_call_waits_while_time_is_frozen_and_a_real_time_call_does_not()
    {
        using var game = new TestGame();
        int game1 = 0, real1 = 0;
        game.World.Clock.TimeScale = 0f;
        Chronos.WaitOnSecond(() => game1++, 1f);
        Chronos.WaitOnRealtimeSecond(() => real1++, 1f);
        // Real time reaches 0.9 s here and 1.1 s after the next step, on either side of the 1 s
        // delay.
        game.RealSeconds(0.9f);
        Assert.Equal((0, 0), (game1, real1));
        game.RealSeconds(0.2f);
        Assert.Equal((0, 1), (game1, real1));
        game.RealSeconds(5f);
        Assert.Equal(0, game1);

        // The game-time call has gathered nothing during 6.1 frozen real seconds, so it still
        // needs its full second: silent at 0.9, fired by 1.1. The real-time counter staying at 1
        // shows that a call fires once.
        game.World.Clock.TimeScale = 1f;
        game.GameSeconds(0.9f, "almost a game second");
        Assert.Equal(0, game1);
        game.GameSeconds(0.2f, "a game second");
        Assert.Equal((1, 1), (game1, real1));
    }

    [Fact]
    public void The_first_call_creates_the_utility_object_and_logs_its_start_once()
    {
        using var game = new TestGame();
        Assert.Null(Chronos.instance);
        Chronos.WaitOnSecond(() => { }, 0.1f);
        Chronos.WaitOnSecond(() => { }, 0.1f);
        Assert.NotNull(game.World.Find("[UTILITY]Chronos"));
        // Scheduling creates the object at once, but the init flag turns true only when the world
        // has advanced.
        Assert.False(Chronos.chronosInit);
        game.GameSeconds(0.2f, "calls fire");
        Assert.True(Chronos.chronosInit);
        Assert.Equal(new[]
        {
            "[Vix >> CHRONOS >> UTILITY]: Chronos usage detected!!",
            "[Vix >> CHRONOS >> UTILITY]: Chronos Init...",
            "[Vix >> CHRONOS >> UTILITY]: Chronos Init Done!",
        }, game.LinesStartingWith("[Vix >> CHRONOS"));
    }

    [Fact]
    public void A_second_utility_component_removes_its_own_object()
    {
        using var game = new TestGame();
        // Creates the instance without scheduling a call, so that the component added below is the
        // second one.
        Chronos.CheckInit();
        var first = Chronos.instance;
        var extra = game.World.CreateObject("extra");
        extra.AddComponent<Chronos>();
        game.Frame();
        Assert.True(extra.IsDestroyed);
        Assert.Same(first, Chronos.instance);
    }

    [Fact]
    public void Kill_cancels_every_pending_call_whoever_started_it()
    {
        using var game = new TestGame();
        var a = game.World.CreateObject("a").AddComponent<Owner>();
        int fired = 0;
        Chronos.WaitOnSecond(() => fired++, 0.5f, a);
        Chronos.WaitOnSecond(() => fired++, 0.5f);
        Chronos.WaitOnRealtimeSecond(() => fired++, 0.5f);
        // The pending calls cover an owned one, an unowned one and a real-time one.
        Chronos.Kill();
        game.GameSeconds(1f, "past every delay");
        Assert.Equal(0, fired);
    }

    [Fact]
    public void Kill_of_an_owner_leaves_the_calls_of_others()
    {
        using var game = new TestGame();
        var hunter = game.World.CreateObject("hunter").AddComponent<Owner>();
        var guard = game.World.CreateObject("guard").AddComponent<Owner>();
        string log = "";
        Chronos.WaitOnSecond(() => log += "h", 0.5f, hunter);
        Chronos.WaitOnRealtimeSecond(() => log += "H", 0.5f, hunter);
        Chronos.WaitOnSecond(() => log += "g", 0.5f, guard);
        Chronos.WaitOnSecond(() => log += "n", 0.5f);
        Chronos.Kill(hunter);
        game.GameSeconds(1f, "past every delay");
        // Both of the hunter's calls are gone, in game time and real time, and the others fire in
        // the order they were scheduled.
        Assert.Equal("gn", log);

        // Kill cancels what is pending and does not bar the owner from scheduling again.
        Chronos.WaitOnSecond(() => log += "h", 0.1f, hunter);
        game.GameSeconds(0.2f, "a new call of the owner fires");
        Assert.Equal("gnh", log);
    }

    [Fact]
    public void A_firing_call_that_kills_an_owner_stops_its_call_due_in_the_same_frame_and_new_calls_still_fire()
    {
        using var game = new TestGame();
        var a = game.World.CreateObject("a").AddComponent<Owner>();
        var b = game.World.CreateObject("b").AddComponent<Owner>();
        string log = "";
        Chronos.WaitOnSecond(() =>
        {
            // Both calls fall due together and this one was scheduled first, so b's call is
            // cancelled while due calls are already being run.
            log += "a";
            Chronos.Kill(b);
        }, 0.5f, a);
        Chronos.WaitOnSecond(() => log += "b", 0.5f, b);
        game.GameSeconds(1f, "both were due in one frame");
        Assert.Equal("a", log);

        Chronos.WaitOnSecond(() => log += "c", 0.1f, b);
        Chronos.WaitOnRealtimeSecond(() => log += "d", 0.1f, a);
        game.GameSeconds(0.2f, "the cancelled record serves again");
        Assert.Equal("acd", log);
    }
}

/*
 * Exercises the game manager through a test game: what its first frame applies, when the session
 * timer runs, what quitting reports and how preparation fills in the save and modifier components.
 * Tests set preferences or fields first and then advance frames or game seconds, because the
 * manager acts on them as frames run. Preload is a routine, started through StartRoutine and
 * finished over later frames, so its results are awaited or checked frame by frame.
 */
using Emberwake.Engine.Core;
using Emberwake.Engine.Logging;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Core;

public class GameManagerTests
{
    /// <summary>
    /// Null leaves the preference unset, which must act like 1 and 2 and give 120; only a stored 0
    /// lowers the rate to 30. The value is stored before the first frame, which is when the rate is
    /// set.
    /// </summary>
    [Theory]
    [InlineData(null, 120)]
    [InlineData(1, 120)]
    [InlineData(2, 120)]
    [InlineData(0, 30)]
    public void The_first_frame_sets_the_frame_rate_from_the_quality_setting(int? quality, int frameRate)
    {
        using var game = new TestGame();
        if (quality.HasValue) game.World.Prefs.SetInt("QualitySettings", quality.Value);
        _ = game.Manager;
        game.Frame();
        Assert.Equal(frameRate, game.World.Rendering.TargetFrameRate);
    }

    [Fact]
    public void The_first_frame_applies_the_template_switches()
    {
        using var game = new TestGame();
        var gm = game.Manager;
        gm.allowMultiTouch = false;
        gm.allowDebugLog = false;
        game.Frame();
        Assert.False(game.World.Input.MultiTouchEnabled);
        Assert.False(VixLog.debugActive);
        Assert.False(Emberwake.Engine.Navigation.NavigationLog.IsEnabled(game.World));
        // Preload normally logs its start and end with this prefix, so running it to the end with
        // logging off shows that the switch really silences it.
        gm.StartRoutine(gm.Preload());
        game.Until(() => gm.calculateModifier != null, "prepared quietly", 1f);
        Assert.Empty(game.LinesStartingWith("[Vix"));
    }

    [Fact]
    public void The_session_timer_runs_only_while_a_stage_is_played()
    {
        using var game = new TestGame();
        var gm = game.Manager;
        game.GameSeconds(1f, "idle in the menu");
        Assert.Equal(0f, gm.gameSessionTime);

        gm.isGameStarted = true;
        game.GameSeconds(2f, "playing");
        Assert.InRange(gm.gameSessionTime, 1.99f, 2.01f);

        // Pause and end are tried one at a time while isGameStarted stays true, so each must stop
        // the timer by itself. The two further seconds leave the total near 2.
        gm.isGamePaused = true;
        game.GameSeconds(1f, "paused");
        gm.isGamePaused = false;
        gm.isGameEnded = true;
        game.GameSeconds(1f, "stage over");
        Assert.InRange(gm.gameSessionTime, 1.99f, 2.01f);
    }

    [Fact]
    public void Quitting_sends_the_lifetime_event_and_logs_the_session()
    {
        using var game = new TestGame();
        var gm = game.Manager;
        gm.totalPlays = 3;
        gm.isGameStarted = true;
        game.GameSeconds(2.5f, "play a while");
        game.World.Quit();

        var e = Assert.Single(game.World.Services.Analytics.Events);
        Assert.Equal("LifetimeAnalytics", e.Name);
        // The event carries whole seconds, so 2.5 becomes 2, while the log line below keeps the
        // fraction. Its pattern accepts a point or a comma, as the decimal sign depends on the
        // culture.
        Assert.Equal(2, e.Parameters["sessionTime"]);
        Assert.Equal(3, e.Parameters["playCount"]);
        var lines = game.LinesStartingWith("[Vix >> DEBUG]: ");
        Assert.Equal(2, lines.Count);
        Assert.Matches(@"^\[Vix >> DEBUG\]: Application ending after 2[.,]5\d* seconds$", lines[0]);
        Assert.Equal("[Vix >> DEBUG]: 3 Plays were initiated in 1 Session", lines[1]);
    }

    [Fact]
    public void Preparation_loads_the_save_store_after_a_physics_tick()
    {
        using var game = new TestGame();
        // One past the last chapter, as winning it leaves the save: the highest chapter a save can hold.
        game.World.Prefs.SetInt("LatestChapter", Const.MAX_CHAPTER + 1);
        var gm = game.Manager;
        gm.StartRoutine(gm.Preload());
        // The part of Preload before its first wait runs at once: the save component exists
        // already, but its contents and the modifier do not.
        Assert.NotNull(gm.saveData);
        Assert.Null(gm.saveData!.questCompletion);
        Assert.Null(gm.calculateModifier);

        game.Frames(2);
        // No physics tick has happened after two frames, so nothing may be loaded yet. The third
        // frame brings the tick, and loading completes within it.
        Assert.Equal(0f, game.World.Clock.FixedTime);
        Assert.Null(gm.saveData.questCompletion);

        game.Frame();
        Assert.NotNull(gm.saveData.questCompletion);
        Assert.Same(gm.GameObject, gm.calculateModifier!.GameObject);
        Assert.Same(gm.GameObject, gm.saveData.GameObject);
        Assert.Equal(Const.MAX_CHAPTER + 1, gm.currentChapter);
        Assert.Equal(new[] { "[Vix >> GAMEMANAGER >> DEBUG]: Init...", "[Vix >> GAMEMANAGER >> DEBUG]: Init Done!" },
            game.LinesStartingWith("[Vix >> GAMEMANAGER"));
    }

    [Fact]
    public void Preparation_takes_the_components_already_on_the_object()
    {
        using var game = new TestGame();
        // Both components are added before Preload runs, which must adopt them instead of adding
        // its own; the single SaveData at the end proves that no second one appeared.
        var go = game.World.CreateObject("GameManager");
        var save = go.AddComponent<SaveData>();
        var modifier = go.AddComponent<CalculateModifier>();
        var gm = go.AddComponent<GameManager>();
        gm.StartRoutine(gm.Preload());
        game.Until(() => gm.calculateModifier != null, "prepared", 1f);
        Assert.Same(save, gm.saveData);
        Assert.Same(modifier, gm.calculateModifier);
        Assert.Single(go.GetComponentsList<SaveData>());
        Assert.Empty(game.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_fresh_manager_holds_the_run_defaults()
    {
        using var game = new TestGame();
        var gm = game.Manager;
        // Fields are compared as tuples, so a failure shows the whole group. No frame has run, so
        // these are the values before the first frame changes anything.
        Assert.Equal((25, 0.5f, 0.5f, 0.5f), (gm.u_BaseHealth, gm.u_BaseMoveSpeed, gm.u_BaseInteractTime, gm.u_BaseTorchCooldown));
        Assert.Equal((false, false, false), (gm.isGameStarted, gm.isGameEnded, gm.isGamePaused));
        Assert.Equal((true, true, true, true), (gm.onStart, gm.firstPlay, gm.allowMultiTouch, gm.allowDebugLog));
        Assert.Equal((0, 0, 0, 0), (gm.tempExp, gm.tempFang, gm.totalPlays, gm.tutorialCount));
        Assert.Empty(gm.playerEnemyDistances);
    }
}

/*
 * Runs the game's boot from an empty or a prepared store and checks where it ends: the analytics
 * events, the screen shown, the filled object pools and the stages loaded. Most tests let GameBoot
 * carry the boot through and then inspect the UI, resource and stage managers. The comparison of a
 * hurried and a real-time boot instead builds the scene and steps the frames itself, so that it
 * can count them. The last test builds the scene directly, with a stage to start.
 */
using System.Collections.Generic;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Flow;

public class BootTests
{
    /// <summary>
    /// Keeps only the three boot events, in the order sent, so other analytics events do not
    /// disturb the comparisons.
    /// </summary>
    private static List<string> BootEvents(TestGame game)
    {
        var names = new List<string>();
        foreach (var e in game.World.Services.Analytics.Events)
            if (e.Name is "LoadStart" or "TutorialStart" or "LoadComplete") names.Add(e.Name);
        return names;
    }

    /// <summary>Boots a first start, with a body in the world when asked (a boot that must wait out every tick in real time).</summary>
    private static (List<string> Events, List<string> Keys, List<string> Screens, int Frames) BootRecord(bool withBody)
    {
        using var game = new TestGame();
        game.World.MakeCurrent();
        if (withBody) game.World.CreateObject("Ballast").AddComponent<Emberwake.Engine.Physics.Rigidbody>();
        GameBoot.Build(game, tutorialDone: false);
        int frames = 0;
        var ui = GameBoot.UI(game);
        // The limit turns a boot that never completes into a failed assertion below instead of an
        // endless loop.
        while (!ui.bootComplete && frames < 20_000)
        {
            game.Frame();
            frames++;
        }
        Assert.True(ui.bootComplete);
        var events = new List<string>();
        // Records parameter names but not their values, so a value that differs between the two
        // boots, such as a duration, does not count as a difference.
        foreach (var e in game.World.Services.Analytics.Events)
            events.Add($"{e.Channel} {e.Name} {string.Join(",", e.Parameters.Keys)}");
        using var prefs = System.Text.Json.JsonDocument.Parse(System.IO.File.ReadAllText(System.IO.Path.Combine(game.Folder, "prefs.json")));
        var keys = new List<string>();
        foreach (var p in prefs.RootElement.EnumerateObject()) keys.Add(p.Name);
        // Sorted so that the comparison does not depend on the order of keys in the file. The
        // screens below stay in child order, so a different stacking on the canvas does show up.
        keys.Sort(System.StringComparer.Ordinal);
        var screens = new List<string>();
        for (int i = 0; i < ui.canvas!.ChildCount; i++) screens.Add(ui.canvas.GetChild(i).GameObject.Name);
        return (events, keys, screens, frames);
    }

    [Fact]
    public void A_hurried_boot_keeps_the_events_keys_and_screens_of_a_boot_on_real_time()
    {
        var slow = BootRecord(withBody: true);
        var hurried = BootRecord(withBody: false);

        Assert.Equal(slow.Events, hurried.Events);
        Assert.Equal(slow.Keys, hurried.Keys);
        Assert.Equal(slow.Screens, hurried.Screens);
        // Guards against two empty records passing as equal. The spaces match the name between the
        // channel and the parameters.
        Assert.Contains(slow.Events, e => e.Contains(" LoadStart "));
        // At 120 frames a second a tick comes every third frame or so; hurried, every frame.
        Assert.True(hurried.Frames * 3 < slow.Frames * 2, $"hurried boot {hurried.Frames} frames, on real time {slow.Frames}");
    }

    [Fact]
    public void An_empty_store_boots_into_the_first_tutorial_stage()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: false);
        var ui = GameBoot.UI(game);
        var rm = GameBoot.Resources(game);

        Assert.Equal(["LoadStart", "TutorialStart", "LoadComplete"], BootEvents(game));
        Assert.Equal(Enums.UISTATE.FIRST_TUTORIAL, ui.currState);
        // The opening dialogue is up, and the tutorial HUD waits beneath it until it closes.
        Assert.True(ui.firstTutorial!.ActiveSelf);
        Assert.False(ui.ingameTutorial!.ActiveSelf);
        Assert.True(rm.playerTutorial!.ActiveSelf);
        Assert.True(GameBoot.Stages(game).stageTutor[0]!.ActiveSelf);
        Assert.False(ui.loadingScreen!.ActiveSelf);
    }

    [Fact]
    public void A_finished_tutorial_boots_into_the_menu()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var ui = GameBoot.UI(game);

        Assert.Equal(["LoadStart", "LoadComplete"], BootEvents(game));
        Assert.Equal(Enums.UISTATE.MENU, ui.currState);
        Assert.True(ui.mainMenu!.ActiveSelf);
        Assert.True(ui.mainMenuCam!.ActiveSelf);
        Assert.False(ui.gameplay!.ActiveSelf);
        // The menu must be the canvas's first child and the transition its last, so the order in
        // which screens are added matters.
        Assert.Same(ui.canvas!.GetChild(0).GameObject, ui.mainMenu);
        Assert.Same(ui.canvas.GetChild(ui.canvas.ChildCount - 1).GameObject, ui.transition);
        Assert.Null(ui.ingameTutorial);
    }

    [Fact]
    public void The_boot_fills_every_pool_with_named_idle_instances()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var rm = GameBoot.Resources(game);

        // The pools are keyed by chapter and then by kind, both counted from 1: enemyDict[1][2]
        // holds the instances named Chapter1_Enemy2.
        Assert.Equal(Const.MAX_ENEMY, rm.enemyDict[1].Count);
        Assert.Equal(6, rm.obstacleDict[1].Count);
        foreach (var go in rm.enemyDict[1][2])
        {
            Assert.Equal("Chapter1_Enemy2", go.Name);
            Assert.False(go.ActiveSelf);
        }
        Assert.Equal(Const.MAX_ENEMY_POOL, rm.enemyDict[1][1].Count);
        Assert.Equal(Const.MAX_OBSTACLE_POOL, rm.obstacleDict[1][6].Count);
        Assert.Equal(Const.MAX_BULLET_POOL, rm.bulletDict[1].Count);
        Assert.Single(rm.mudQueue);
        Assert.Equal("InGameProcess", rm.inGameProcess!.Name);
        Assert.NotNull(rm.playerMove);
        Assert.NotNull(rm.progressBar);
        Assert.False(rm.progressBar!.GameObject.ActiveSelf);
        Assert.NotNull(GameBoot.Stages(game).pathData);
        // The stage array counts from 0, so after the boot the second stage of the first chapter
        // is loaded and the third is not.
        Assert.NotNull(GameBoot.Stages(game).stage[0, 1]);
        Assert.Null(GameBoot.Stages(game).stage[0, 2]);
    }

    [Fact]
    public void A_scene_built_for_one_stage_starts_it_once_the_menu_is_reached()
    {
        using var game = new TestGame();
        game.World.MakeCurrent();
        // Stored before the scene is built, so the boot skips the tutorial and reaches the menu,
        // from which the stage is started.
        game.World.Prefs.SetInt("FirstTutorialCompletion", 1);
        Emberwake.Content.Scene.GameScene.Build(game.World, startStage: 7);
        StandInContent.RegisterMissing(game.World);

        // startStage counts from 1 and the array from 0, so stage 7 is found at index 6, which is
        // also the value of currentStage.
        game.Until(() => GameBoot.Stages(game).stage[0, 6]?.ActiveSelf == true, "stage 7 is shown", 20f);

        Assert.Equal(Enums.UISTATE.INGAME, GameBoot.UI(game).currState);
        Assert.Equal(6, GameBoot.Stages(game).currentStage);
        Assert.True(game.Manager.isGameStarted);
    }
}

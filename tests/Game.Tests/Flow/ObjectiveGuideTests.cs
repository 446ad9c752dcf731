using System;
using System.Linq;
using System.Numerics;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Flow;

/// <summary>What the objective line says and where the marker leads, stage type by stage type.</summary>
public class ObjectiveGuideTests
{
    /// <summary>
    /// The layout has to be in place before StartGame(0), which assembles the stage from it, and
    /// the forced refresh comes last so that the guide already reflects the assembled stage. The
    /// returned stage data and guide are the live objects, so later changes show through them.
    /// </summary>
    private static (StageData Sd, ObjectiveGuide Guide) StartStage(TestGame game, StandInStages.Layout layout)
    {
        GameBoot.Boot(game, tutorialDone: true);
        StageProbes.UseStage(game, 0, layout);
        game.Manager.StartGame(0);
        game.GameSeconds(1.5f, "the stage is assembled");
        GameBoot.Resources(game).DespawnEnemy();
        var guide = game.World.FindFirst<ObjectiveGuide>()!;
        guide.Refresh(force: true);
        return (GameBoot.Stages(game).stageData[0, 0]!, guide);
    }

    /// <summary>
    /// Lights the shrine through its own activation, then runs one frame, because the callers read
    /// the guide straight afterwards.
    /// </summary>
    private static void Light(TestGame game, Shrine shrine)
    {
        shrine.ShrineActivated();
        game.Frame();
    }

    /// <summary>
    /// On an order stage shrineData is already in drawn order, so the shrine at index lit is the
    /// next one due. With one lit, for example, the line must be ShrineLine(1, 3) and the target
    /// shrineData[1]; after the third the guide must turn to the portal.
    /// </summary>
    [Fact]
    public void An_order_stage_marks_the_next_shrine_of_its_drawn_order_and_counts_the_lit_ones()
    {
        using var game = new TestGame(3);
        var (sd, guide) = StartStage(game, new StandInStages.Layout { Type = Enums.SHRINE_TYPE.ORDER, Shrines = 3 });
        for (int lit = 0; lit < 3; lit++)
        {
            var next = sd.shrineData[lit]!;
            Assert.Equal((ObjectiveKind.Shrine, ObjectiveGuide.ShrineLine(lit, 3)), (guide.Kind, guide.Line));
            Assert.Equal(next.Transform.Position, guide.Target);
            Light(game, next);
        }
        Assert.Equal((ObjectiveKind.Portal, ObjectiveGuide.PortalLine), (guide.Kind, guide.Line));
        Assert.Equal(sd.gateData!.Transform.Position, guide.Target);
    }

    [Fact]
    public void A_normal_stage_marks_the_nearest_cold_shrine_by_the_route_and_keeps_it_until_it_is_lit()
    {
        using var game = new TestGame();
        var (sd, guide) = StartStage(game, new StandInStages.Layout { Shrines = 3 });
        var player = GameBoot.Resources(game).player!.Transform.Position;
        var grid = GameBoot.Stages(game).pathData!;
        // Measures the walking distance as the sum of the path's segments on the ground plane,
        // leaving height out. A shrine that cannot be reached fails the test here rather than
        // ranking as nearest with length 0.
        float Route(Shrine s)
        {
            var path = new System.Collections.Generic.List<Vector3>();
            Assert.True(grid.FindPath(player, s.Transform.Position, path));
            float length = 0f;
            for (int i = 1; i < path.Count; i++) length += Vector2.Distance(new(path[i].X, path[i].Z), new(path[i - 1].X, path[i - 1].Z));
            return length;
        }
        var nearest = sd.shrineData.OrderBy(s => Route(s!)).First()!;
        Assert.Equal(nearest.Transform.Position, guide.Target);
        Assert.Equal(ObjectiveGuide.ShrineLine(0, 3), guide.Line);

        // Lighting the marked shrine must move the target to another one and raise the count from
        // 0 to 1 of 3.
        Light(game, nearest);
        Assert.NotEqual(nearest.Transform.Position, guide.Target);
        Assert.Equal(ObjectiveGuide.ShrineLine(1, 3), guide.Line);
    }

    [Fact]
    public void A_stage_with_a_lever_asks_for_the_lever_first_and_the_shrines_once_it_is_pulled()
    {
        using var game = new TestGame();
        // The vines are needed for the lever to count: a stage with a lever and no vines switches
        // the lever off.
        var (sd, guide) = StartStage(game, new StandInStages.Layout { Lever = true, Vines = 2 });
        Assert.Equal((ObjectiveKind.Lever, ObjectiveGuide.LeverLine), (guide.Kind, guide.Line));
        Assert.Equal(sd.lever!.Transform.Position, guide.Target);

        // This call stands for pulling the lever; the guide has one frame to move on to the
        // shrines.
        sd.LeverObjectDisable();
        game.Frame();
        Assert.Equal(ObjectiveKind.Shrine, guide.Kind);
    }

    [Fact]
    public void A_time_limit_stage_shows_the_countdown_from_the_first_lit_shrine_and_none_once_it_is_beaten()
    {
        using var game = new TestGame();
        var (sd, guide) = StartStage(game, new StandInStages.Layout { Type = Enums.SHRINE_TYPE.TIME_LIMIT });
        // Before any shrine is lit there is no countdown, which the guide reports as 0.
        Assert.Equal(0f, guide.CountdownLeft);
        Light(game, sd.shrineData[0]!);
        game.GameSeconds(10f, "ten seconds of the countdown");
        // The countdown runs 40 seconds, so 10 seconds in about 30 are left; the half second
        // either way allows for frame steps.
        Assert.InRange(guide.CountdownLeft, 29.5f, 30.5f);
        Assert.Equal("0:30", ObjectiveView.Clock(guide.CountdownLeft));
        // About 30 seconds still remain when the last two are lit, so the 0 below comes from
        // beating the countdown and not from its running out.
        Light(game, sd.shrineData[1]!);
        Light(game, sd.shrineData[2]!);
        Assert.Equal(0f, guide.CountdownLeft);
    }

    [Fact]
    public void The_heading_follows_the_route_round_a_wall_rather_than_straight_at_the_shrine()
    {
        using var game = new TestGame();
        var (sd, guide) = StartStage(game, new StandInStages.Layout { Type = Enums.SHRINE_TYPE.ORDER, Shrines = 1 });
        var grid = GameBoot.Stages(game).pathData!;
        var player = GameBoot.Resources(game).player!.Transform;
        var target = sd.shrineData[0]!.Transform.Position;
        // Wall off the straight line between player and shrine on the grid, leaving a way round.
        var mid = (player.Position + target) * 0.5f;
        Assert.True(grid.TryGetCell(mid, out var cell));
        // The cross product with the up axis gives a level unit vector at right angles to the
        // line. For a shrine straight along +Z it is (-1, 0, 0), so k from -3 to 3 blocks seven
        // points one unit apart, centred on the midpoint.
        var across = Vector3.Normalize(Vector3.Cross(target - player.Position, Vector3.UnitY));
        for (int k = -3; k <= 3; k++)
            if (grid.TryGetCell(mid + across * k, out var c)) grid.SetWalkable(c.X, c.Z, false);
        // The grid was changed by hand, so the route is worked out again at once instead of
        // waiting for the guide's own update.
        guide.Refresh(force: true);

        var straight = Vector3.Normalize(new Vector3(target.X - player.Position.X, 0f, target.Z - player.Position.Z));
        Assert.True(guide.HasHeading);
        // Heights are zeroed to compare ground distances; the detour must add more than half a
        // unit to the straight line.
        Assert.True(guide.Distance > Vector3.Distance(player.Position with { Y = 0f }, target with { Y = 0f }) + 0.5f, $"route {guide.Distance}");
        // A dot product of 0.99 between unit vectors is an angle of about 8 degrees, so the
        // heading must turn off the straight line by more than that.
        Assert.True(Vector3.Dot(guide.Heading, straight) < 0.99f, $"heading {guide.Heading} is the straight line {straight}");
    }

    /// <summary>
    /// The counterpart of the wall test: with nothing in the way, the heading must lie within about
    /// 8 degrees of the straight line. A first grid step at 45 degrees to it would give a dot
    /// product of about 0.71 and fail.
    /// </summary>
    [Fact]
    public void On_the_open_row_to_the_first_tutorial_shrine_the_heading_is_straight_at_it_not_along_the_grid_route_s_first_diagonal_step()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: false);
        var p = new Tutorial.TutorialPlayer(game);
        p.ReadDialogue("the opening dialogue");
        var guide = game.World.FindFirst<ObjectiveGuide>()!;
        guide.Refresh(force: true);
        var from = guide.Bearer!.Position;
        var shrine = p.Stage.shrine!.Transform.Position;

        var straight = Vector3.Normalize(new Vector3(shrine.X - from.X, 0f, shrine.Z - from.Z));
        Assert.True(Vector3.Dot(guide.Heading, straight) > 0.99f, $"heading {guide.Heading}, the shrine lies {straight}");
    }

    [Fact]
    public void Nothing_is_marked_in_the_menu_and_the_setting_hides_the_marker_but_not_the_line()
    {
        using var menu = new MenuGame();
        var guide = menu.Game.World.FindFirst<ObjectiveGuide>()!;
        menu.Game.Frame();
        Assert.Equal((ObjectiveKind.None, ""), (guide.Kind, guide.Line));

        // ApplyPicture carries the changed flag to the running guide, while Store writes it to the
        // preferences; the second Load shows that it survives there.
        var settings = DesktopSettings.Load(menu.Game.World);
        settings.objectiveMarker = false;
        settings.ApplyPicture(menu.Game.World, null);
        Assert.False(guide.MarkerShown);
        settings.Store(menu.Game.World.Prefs);
        Assert.False(DesktopSettings.Load(menu.Game.World).objectiveMarker);
    }
}

/// <summary>The HUD's edge marker, where the real camera shows the route leaving the player.</summary>
public class ObjectiveMarkerTests
{
    /// <summary>
    /// The cases pair a 16:9, a 4:3 and an extra-wide window with different UI scales, since the
    /// marker's place depends on both window shape and canvas scale.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1024, 768, 1.5f)]
    [InlineData(2560, 1080, 0.75f)]
    public void The_edge_marker_sits_inside_the_window_in_the_direction_the_route_leaves_the_player_on_screen(int w, int h, float scale)
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var ui = GameBoot.UI(game);
        var rm = GameBoot.Resources(game);
        game.World.Input.ScreenSize = new Vector2(w, h);
        game.World.UI.Scale = scale;
        game.Manager.StartGame(0);
        game.Until(() => rm.player!.ActiveSelf && game.Manager.isGameStarted, "the stage starts", 5f);
        ui.UIState(Enums.UISTATE.INGAME);
        game.GameSeconds(1.5f, "the stage settles");
        rm.DespawnEnemy();
        var guide = game.World.FindFirst<ObjectiveGuide>()!;
        var marker = ui.gameplay!.Transform.FindDeep("objectiveMarker")!.GameObject;

        for (int turn = 0; turn < 4; turn++)
        {
            // Turn the player a quarter each time; the camera follows and the marker must go round with it.
            rm.player!.Transform.EulerAngles = new Vector3(0f, turn * 90f, 0f);
            game.GameSeconds(1.5f, "the camera settles behind the player");
            Assert.True(marker.ActiveInHierarchy && guide.HasHeading);
            var size = new Vector2(w, h);
            // Projecting the player and a point two units along the heading turns the world
            // direction into a direction on screen, which the marker is then measured against.
            var p0 = rm.mainCam!.WorldToScreenPoint(guide.Bearer!.Position, size);
            var p1 = rm.mainCam.WorldToScreenPoint(guide.Bearer.Position + guide.Heading * 2f, size);
            var onScreen = Vector2.Normalize(new Vector2(p1.X - p0.X, p1.Y - p0.Y));
            var at = marker.GetComponent<Emberwake.Engine.UI.RectTransform>()!.ScreenRect.Center;
            Assert.InRange(at.X, 0f, w);
            Assert.InRange(at.Y, 0f, h);
            // The player's screen point is clamped to the window first, so a player projected to x
            // = -50 is measured from x = 0. The dot product above 0.9 allows the marker to be
            // about 26 degrees off.
            var fromPlayer = Vector2.Normalize(at - new Vector2(Math.Clamp(p0.X, 0f, w), Math.Clamp(p0.Y, 0f, h)));
            Assert.True(Vector2.Dot(fromPlayer, onScreen) > 0.9f, $"turn {turn}: marker at {at}, player at {p0}, route leaves towards {onScreen}");
        }
    }
}

/*
 * Spawns a stalker in the arena, moves the player in and out of its sight, and reads what
 * ThreatMarkers shows. A test first waits for the monster's own state to change, since the markers
 * follow it, and then runs one more frame so that they are drawn from the new state. The second
 * test also covers the marker's place at the screen's edge and the setting that hides the markers.
 */
using System.Numerics;
using Emberwake.Content.Monsters;
using Emberwake.Engine.UI;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Hud;

/// <summary>The markers over the monsters: what each perceives now, in its colour, at the screen's edge when it is off the screen.</summary>
public sealed class ThreatMarkerTests
{
    private static ThreatMarkers Markers(MonsterArena arena) => arena.World.FindFirst<ThreatMarkers>()!;

    [Fact]
    public void A_calm_monster_has_no_marker_and_one_hunting_the_player_shows_an_exclamation_in_its_colour_then_a_question_once_it_lost_them()
    {
        using var arena = new MonsterArena();
        // The flag does not hide the player from the monster: with it set, the stalker below still
        // reaches CHASE.
        arena.Life.isInvisible = true;
        // The player starts about 28 units from the stalker's spot, so five frames pass with
        // nothing perceived and no marker.
        arena.PlacePlayer(new Vector3(12f, 0f, 12f));
        var stalker = arena.Spawn(MonsterRigs.Stalker, new Vector3(-8f, 0f, -8f));
        arena.Game.Frames(5);
        var markers = Markers(arena);
        Assert.Equal(0, markers.Shown);

        // Three units in front of the stalker's spawn point.
        arena.PlacePlayer(new Vector3(-8f, 0f, -5f));
        arena.Game.Until(() => stalker.state == Enums.AI_STATE.CHASE, "the stalker sees the player", 2f);
        arena.Game.Frame();
        Assert.Equal(1, markers.Shown);
        Assert.Equal("!", markers.Glyph(0));
        var tint = markers.backdrops[0]!.Color;
        var kind = MonsterKinds.Colour(MonsterKind.Stalker);
        // Only red, green and blue are compared, which leaves the backdrop free to have its own
        // alpha.
        Assert.Equal((kind.R, kind.G, kind.B), (tint.R, tint.G, tint.B));

        arena.PlacePlayer(new Vector3(12f, 0f, 12f));
        arena.Game.Until(() => stalker.state == Enums.AI_STATE.IDLE, "the stalker loses the player", 5f);
        arena.Game.Frame();
        // The stalker is idle again, yet the marker stays and only its glyph changes, so IDLE
        // alone does not mean "no marker".
        Assert.Equal("?", markers.Glyph(0));
    }

    [Fact]
    public void A_hunting_monster_off_the_screen_is_marked_on_the_screens_edge_and_the_setting_hides_every_marker()
    {
        using var arena = new MonsterArena();
        arena.Life.isInvisible = true;
        arena.PlacePlayer(new Vector3(-8f, 0f, -5f));
        var stalker = arena.Spawn(MonsterRigs.Stalker, new Vector3(-8f, 0f, -8f));
        arena.Game.Until(() => stalker.state == Enums.AI_STATE.CHASE, "the stalker sees the player", 2f);
        var markers = Markers(arena);

        // Far behind the camera: the monster keeps hunting (the speed is taken away) but is off the screen.
        stalker.speed = 0f;
        // Both speeds are zeroed, or the stalker could start back toward the player before the
        // marker is read.
        stalker.ai!.MaxSpeed = 0f;
        // Moved 40 units against the player's forward direction, with only one frame run
        // afterwards, so the hunt has no time to end.
        stalker.Transform.Position = arena.Player.Transform.Position - 40f * arena.Player.Transform.Forward;
        arena.Game.Frame();
        Assert.Equal(1, markers.Shown);
        var rect = markers.markers[0]!.ScreenRect;
        var screen = arena.World.Input.ScreenSize;
        float scale = markers.markers[0]!.CanvasScale;
        float edge = ThreatMarkers.EdgeMargin * scale;
        // One of the four border lines is enough, within a pixel, because which side is used
        // depends on where the monster lies.
        bool onEdge = MathF.Abs(rect.Center.X - edge) < 1f || MathF.Abs(rect.Center.X - (screen.X - edge)) < 1f
            || MathF.Abs(rect.Center.Y - edge) < 1f || MathF.Abs(rect.Center.Y - (screen.Y - edge)) < 1f;
        Assert.True(onEdge, $"marker at {rect.Center} is not on the edge {edge} of a {screen} screen");

        markers.SetMarkers(false);
        arena.Game.Frame();
        Assert.Equal(0, markers.Shown);
        Assert.False(markers.markers[0]!.GameObject.ActiveSelf);
        // The default passed is true, so false can only come from a stored value: SetMarkers saves
        // the choice as well as hiding the markers.
        Assert.False(Quillfen.PlayerPrefsExt.GetBool(arena.World.Prefs, ThreatMarkers.PreferenceKey, true));
    }
}

/*
 * Checks that a wall swaps to a see-through material while the camera's clip volume overlaps it,
 * and gets its own material back afterwards. Scene builds the wall, camera and volume in a booted
 * game, and the tests move the camera and run frames so that the volume follows and the physics
 * reports the overlap. Swaps are checked in two ways: by which material instance the wall holds,
 * and by how often the "trans" and "norml" lines were logged. The remaining tests cover sharing of
 * the see-through material and when the volume follows the camera or is switched off.
 */
using System.Numerics;
using Emberwake.Content.CameraRig;
using Emberwake.Engine.Core;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Player;

/// <summary>A wall between the camera and the player, and the clip volume riding on the camera, with real triggers.</summary>
public class SeeThroughWallTests
{
    /// <summary>
    /// The wall is 0.5 thick and centred on z = 0, so its faces lie at z = -0.25 and 0.25. The
    /// positions used in the tests are chosen around those two numbers.
    /// </summary>
    private sealed class Scene
    {
        public Scene(TestGame game)
        {
            Game = game;
            var gm = game.BootGameManager();
            // The volume follows the camera during a run, so the run is marked as started before
            // the volume exists.
            gm.isGameStarted = true;
            var wallObject = game.World.CreateObject("Wall");
            wallObject.Layer = GameLayers.Obstacle;
            wallObject.Transform.Position = new Vector3(0f, 1.5f, 0f);
            wallObject.Transform.LocalScale = new Vector3(6f, 3f, 0.5f);
            Stone = new Material("Stone", new Color(0.4f, 0.38f, 0.35f));
            Wall = wallObject.AddComponent<MeshRenderer>();
            Wall.Mesh = Primitives.Get(PrimitiveType.Cube);
            Wall.Material = Stone;
            // The wall's own solid collider, as the stage builds it.
            wallObject.AddComponent<BoxCollider>();
            Clip = SeeThrough.Wall(Wall);

            var cam = game.World.CreateObject("Main Camera").AddComponent<Camera>();
            cam.IsMain = true;
            ResourceManager.Instance!.mainCam = cam;
            Camera = cam.Transform;
            // The object gets its layer and its clip volume before it joins the world.
            var volume = new GameObject(game.World, "SourceClip") { Layer = GameLayers.Interactable };
            SeeThrough.ClipVolume(volume);
            game.World.Add(volume);
            Volume = volume.Transform;
            // Starts clear of the wall: from z = -8 a reach of 4.5 ends at -3.5, well before the
            // near face at -0.25.
            Place(new Vector3(0f, 2f, -8f));
        }

        public TestGame Game { get; }
        public Material Stone { get; }
        public MeshRenderer Wall { get; }
        public WallClipCamera Clip { get; }
        public Transform Camera { get; }
        public Transform Volume { get; }

        /// <summary>The camera at <paramref name="at"/>, looking along +Z through where the wall stands.</summary>
        public void Place(Vector3 at)
        {
            Camera.Position = at;
            Camera.EulerAngles = Vector3.Zero;
            // A move shows in the wall's material only after the volume has followed and the
            // overlap has been reported, hence a few frames before any assert.
            Game.Frames(4);
        }

        /// <summary>
        /// Compares the whole line, prefix included, so the count is the number of swaps logged and
        /// nothing that merely contains the word.
        /// </summary>
        public int Lines(string text) => Game.Lines(LogLevel.Info).FindAll(l => l == "[Vix >> DEBUG]: " + text).Count;
    }

    [Fact]
    public void The_wall_stays_see_through_while_the_volume_overlaps_it_and_turns_back_when_it_leaves()
    {
        using var game = new TestGame();
        var s = new Scene(game);
        Assert.Same(s.Stone, s.Wall.Material);
        Assert.Equal(s.Camera.Position, s.Volume.Position);

        // 4.5 units of volume ahead of the camera reach the wall from 3 units before it.
        s.Place(new Vector3(0f, 2f, -3f));
        Assert.Same(s.Clip.transparentMaterial, s.Wall.Material);
        Assert.True(s.Wall.Material!.Transparent);
        Assert.Equal(s.Stone.Color.R, s.Wall.Material.Color.R);
        Assert.Equal(1, s.Lines("trans"));

        // The camera goes up to and into the wall; at 0.1 it is still short of the far face at
        // 0.25. The count of one "trans" afterwards shows that staying inside does not swap again.
        foreach (float z in new[] { -2.5f, -1.5f, -0.5f, 0f, 0.1f })
        {
            s.Place(new Vector3(1f, 2f, z));
            Assert.Same(s.Clip.transparentMaterial, s.Wall.Material);
        }
        Assert.Equal(1, s.Lines("trans"));
        Assert.Equal(0, s.Lines("norml"));

        // Past the far face, looking away from the wall, so the volume ahead of the camera no
        // longer touches it.
        s.Place(new Vector3(0f, 2f, 1f));
        Assert.Same(s.Stone, s.Wall.Material);
        Assert.Equal(1, s.Lines("norml"));
    }

    [Fact]
    public void Behind_a_walking_player_the_following_camera_sees_through_the_wall_it_passes_and_then_not()
    {
        using var game = new TestGame();
        var s = new Scene(game);
        var player = game.World.CreateObject("Player").Transform;
        player.Position = new Vector3(0f, 0f, -4f);
        s.Camera.GameObject.AddComponent<CameraFollow>().player = player;

        bool seenThrough = false;
        // Small steps with one frame each, so that the follow camera trails the player through the
        // wall as in play and no overlap is jumped over.
        for (float z = -4f; z <= 8f; z += 0.05f)
        {
            player.Position = new Vector3(0f, 0f, z);
            game.Frame();
            // True only with the camera before the near face and the player beyond the far one,
            // which is when the wall would hide the player.
            bool between = s.Camera.Position.Z < -0.25f && z > 0.25f;
            if (between)
            {
                Assert.Same(s.Clip.transparentMaterial, s.Wall.Material);
                seenThrough = true;
            }
        }
        // Without this check the test would pass even if the loop never reached the case it is
        // about.
        Assert.True(seenThrough, "The wall never stood between the camera and the player.");
        game.Frames(4);
        Assert.Same(s.Stone, s.Wall.Material);
        Assert.Equal(1, s.Lines("trans"));
        Assert.Equal(1, s.Lines("norml"));
    }

    [Fact]
    public void Only_the_clip_volume_turns_a_wall_and_a_wall_without_a_renderer_or_see_through_material_keeps_its_look()
    {
        using var game = new TestGame();
        var s = new Scene(game);
        var walker = new GameObject(game.World, "Someone") { Tag = "Player" };
        // A trigger with a kinematic body standing inside the wall, so an overlap does take place.
        // It must be ignored because it is not the clip volume.
        walker.AddComponent<SphereCollider>().IsTrigger = true;
        walker.AddComponent<Rigidbody>().IsKinematic = true;
        walker.Transform.Position = new Vector3(0f, 1f, 0f);
        game.World.Add(walker);
        game.Frames(4);
        Assert.Same(s.Stone, s.Wall.Material);

        // With nothing to swap to, the wall keeps its stone although the volume now reaches it: -1
        // + 4.5 is past the near face. No "trans" line is logged either.
        s.Clip.transparentMaterial = null;
        s.Place(new Vector3(0f, 2f, -1f));
        Assert.Same(s.Stone, s.Wall.Material);
        Assert.Equal(0, s.Lines("trans"));
    }

    [Fact]
    public void The_see_through_material_is_shared_by_walls_of_one_material()
    {
        var stone = new Material("Stone", Color.White);
        // Asking twice for one source material gives the same instance, and the source itself
        // stays opaque.
        Assert.Same(SeeThrough.Transparent(stone), SeeThrough.Transparent(stone));
        Assert.Equal(SeeThrough.Opacity, SeeThrough.Transparent(stone).Color.A);
        Assert.False(stone.Transparent);
    }

    [Theory]
    [InlineData(false, false, true)]   // a run: the volume rides on the camera
    [InlineData(true, false, true)]    // first tutorial still to do, no run: it rides on the camera too
    [InlineData(true, true, false)]    // tutorial done, no run: it stays where it was
    public void The_clip_volume_rides_on_the_camera_during_a_run_and_the_first_tutorial(bool beforeRun, bool tutorialDone, bool follows)
    {
        using var game = new TestGame();
        var s = new Scene(game);
        game.Save.FirstTutorialCompletion = tutorialDone;
        game.Manager.isGameStarted = !beforeRun;
        // Taken before the camera moves, as the place the volume must keep when it does not
        // follow.
        var before = s.Volume.Position;
        s.Camera.Position = new Vector3(4f, 3f, 2f);
        s.Camera.EulerAngles = new Vector3(22f, 45f, 0f);
        game.Frames(2);
        Assert.Equal(follows, s.Volume.Position == s.Camera.Position);
        // A quaternion and its negation are the same rotation, so the absolute value of the dot
        // product is compared with 1.
        if (follows) Assert.True(MathF.Abs(Quaternion.Dot(s.Camera.Rotation, s.Volume.Rotation)) > 0.99999f);
        else Assert.Equal(before, s.Volume.Position);
        // Not following is different from being switched off: the box stays enabled in all three
        // cases.
        Assert.True(s.Volume.GameObject.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void With_no_save_store_outside_a_run_the_volume_is_switched_off()
    {
        // BootGameManager is not called here, unlike in the other tests that run a world.
        using var game = new TestGame();
        var volume = new GameObject(game.World, "SourceClip");
        var clip = SeeThrough.ClipVolume(volume);
        game.World.Add(volume);
        game.Manager.isGameStarted = false;
        game.Frames(2);
        Assert.False(clip.box!.Enabled);
        Assert.True(clip.box.IsTrigger);
    }
}

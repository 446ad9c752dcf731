/*
 * Checks the PreLoader routines, which look up a resource by path and deliver it through a
 * callback. Each test registers what it needs in the world's resources, starts the routine on a
 * small host component and advances frames until the callback has run. An instance load clones the
 * template into the scene after a physics tick, while a raw load hands over the stored template. A
 * path that holds nothing, or something of the wrong kind, delivers null with a warning.
 */
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Core;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Resources;
using Emberwake.Game.Tests.Kit;
using Quillfen;
using Xunit;

namespace Emberwake.Game.Tests.Stage;

public class PreLoaderTests
{
    /// <summary>
    /// Routines are started on a component, so this empty one exists only to run them and to end
    /// them when its object is switched off.
    /// </summary>
    private sealed class Host : Component { }

    private sealed class Marker : Component { }

    private static Host NewHost(TestGame game) => game.World.CreateObject("loader host").AddComponent<Host>();

    [Fact]
    public void A_missing_template_gives_one_null_callback_and_one_warning()
    {
        using var game = new TestGame();
        var host = NewHost(game);
        // Counted after the host was created, so a later difference could only come from an object
        // the loader left behind.
        int roots = game.World.Roots.Count;
        var received = new List<GameObject?>();
        host.StartRoutine(PreLoader.Load("Prefabs/Nowhere", received.Add, true));
        game.Frames(5);
        // Five frames are enough for a repeated callback to show up, and the list must still hold
        // a single null.
        Assert.Equal(new GameObject?[] { null }, received);
        Assert.Equal(new[] { "[Vix >> WARNING]: This Path: Prefabs/Nowhere may not be found, therefore return null" }, game.Lines(LogLevel.Warning));
        Assert.Equal(roots, game.World.Roots.Count);
    }

    [Fact]
    public void The_instance_comes_after_one_physics_tick()
    {
        using var game = new TestGame();
        Templates.Register(game.World, "Prefabs/Shrine/Shrine1");
        var host = NewHost(game);
        GameObject? loaded = null;
        // With the time scale at zero, frames go by but no physics tick comes, so ten frames
        // deliver nothing. Restoring the scale lets the tick happen and the instance arrive, which
        // shows that the wait is on physics and not on frames.
        game.World.Clock.TimeScale = 0f;
        host.StartRoutine(PreLoader.Load("Prefabs/Shrine/Shrine1", go => loaded = go));
        game.Frames(10);
        Assert.Null(loaded);
        game.World.Clock.TimeScale = 1f;
        game.Until(() => loaded != null, "instance delivered", 0.05f);
        Assert.Equal("Prefabs/Shrine/Shrine1(Clone)", loaded!.Name);
        Assert.True(loaded.InScene);
    }

    [Fact]
    public void The_callback_sees_the_inherited_active_flag_and_the_flag_is_set_after_it()
    {
        using var game = new TestGame();
        Templates.Register(game.World, "Prefabs/UI/Menu", active: true);
        var host = NewHost(game);
        bool? activeInCallback = null;
        GameObject? loaded = null;
        // The template is stored active and the load asks for inactive. The callback still reads
        // true, because the requested flag is applied only after it returns; code in a callback
        // must not rely on the final state.
        host.StartRoutine(PreLoader.Load("Prefabs/UI/Menu", go => { loaded = go; activeInCallback = go!.ActiveSelf; }, false));
        game.Until(() => loaded != null, "instance delivered", 0.1f);
        Assert.True(activeInCallback);
        Assert.False(loaded!.ActiveSelf);
    }

    [Fact]
    public void Under_a_parent_the_stored_pose_becomes_the_local_pose()
    {
        using var game = new TestGame();
        Templates.Register(game.World, "Prefabs/UI/Card", new Vector3(1f, 0f, 0f));
        var parent = game.World.CreateObject("canvas");
        parent.Transform.Position = new Vector3(5f, 5f, 5f);
        var host = NewHost(game);
        GameObject? loaded = null;
        host.StartRoutine(PreLoader.Load("Prefabs/UI/Card", go => loaded = go, parent.Transform, true));
        game.Until(() => loaded != null, "instance delivered", 0.1f);
        Assert.Same(parent.Transform, loaded!.Transform.Parent);
        // The stored position (1, 0, 0) is kept as the local one, so under a parent at (5, 5, 5)
        // the instance stands at (6, 5, 5) in the world.
        Assert.Equal(new Vector3(1f, 0f, 0f), loaded.Transform.LocalPosition);
        Assert.Equal(new Vector3(6f, 5f, 5f), loaded.Transform.Position);
    }

    [Fact]
    public void A_raw_load_hands_over_the_stored_template_itself()
    {
        using var game = new TestGame();
        Templates.Register(game.World, "Prefabs/Stage/Stage1");
        var host = NewHost(game);
        var received = new List<GameObject?>();
        host.StartRoutine(PreLoader.LoadRaw("Prefabs/Stage/Stage1", received.Add));
        host.StartRoutine(PreLoader.LoadRaw("Prefabs/Stage/Stage1", received.Add));
        game.Until(() => received.Count == 2, "both delivered", 0.1f);
        Assert.NotNull(received[0]);
        // Two loads give the same object, and it is outside the scene. A change made to it by one
        // caller would therefore be seen by every later load of that path.
        Assert.Same(received[0], received[1]);
        Assert.False(received[0]!.InScene);
        Assert.Same(game.World.Resources.LoadPrefab("Prefabs/Stage/Stage1"), received[0]);
    }

    public enum Stored { Template, Clip, Text, Material }

    public enum Loader { Instance, Raw, Audio, Material }

    [Theory]
    [InlineData(Stored.Template, Loader.Instance, true)]
    [InlineData(Stored.Template, Loader.Raw, true)]
    [InlineData(Stored.Template, Loader.Audio, false)]
    [InlineData(Stored.Clip, Loader.Audio, true)]
    [InlineData(Stored.Clip, Loader.Instance, false)]
    [InlineData(Stored.Clip, Loader.Raw, false)]
    [InlineData(Stored.Text, Loader.Audio, false)]
    [InlineData(Stored.Text, Loader.Instance, false)]
    [InlineData(Stored.Material, Loader.Material, true)]
    [InlineData(Stored.Material, Loader.Audio, false)]
    [InlineData(Stored.Clip, Loader.Material, false)]
    public void A_resource_of_another_kind_counts_as_not_found(Stored stored, Loader loader, bool found)
    {
        using var game = new TestGame();
        // Every case uses this one path, so the kind of resource stored there is the only thing
        // that decides between found and not found. A clip asked for as a template, for example,
        // gives null and one warning.
        const string path = "Audio/SFX/Click";
        if (stored == Stored.Template) Templates.Register(game.World, path);
        else if (stored == Stored.Clip) game.World.Resources.Register(path, new AudioClip("Click", new[] { 0.1f, -0.1f }));
        else if (stored == Stored.Material) game.World.Resources.Register(path, new Material("Click", Color.White));
        else game.World.Resources.Register(path, new TextResource("Click", "not a clip"));
        var host = NewHost(game);
        var received = new List<object?>();
        host.StartRoutine(loader switch
        {
            Loader.Instance => PreLoader.Load(path, go => received.Add(go)),
            Loader.Raw => PreLoader.LoadRaw(path, go => received.Add(go)),
            Loader.Audio => PreLoader.LoadAudio(path, clip => received.Add(clip)),
            _ => PreLoader.LoadMaterial(path, material => received.Add(material)),
        });
        // The callback must run in the failing cases too, otherwise this wait would time out; a
        // caller can count on an answer either way.
        game.Until(() => received.Count == 1, "delivered", 0.1f);
        Assert.Equal(found, received[0] != null);
        Assert.Equal(found ? 0 : 1, game.Lines(LogLevel.Warning).Count);
    }

    [Fact]
    public void A_host_stopped_during_the_wait_never_calls_back()
    {
        using var game = new TestGame();
        Templates.Register(game.World, "Prefabs/Enemies/Stalker");
        var host = NewHost(game);
        bool called = false;
        host.StartRoutine(PreLoader.Load("Prefabs/Enemies/Stalker", _ => called = true));
        // Switching the host's object off ends its routines before the physics tick arrives, so
        // the callback is dropped for good. A caller waiting on it gets neither an instance nor
        // null.
        host.GameObject.SetActive(false);
        game.Frames(10);
        Assert.False(called);
    }

    [Fact]
    public void Get_looks_only_at_the_object_itself()
    {
        using var game = new TestGame();
        var parent = game.World.CreateObject("screen");
        var child = game.World.CreateObject("child", parent.Transform);
        var marker = child.AddComponent<Marker>();
        // The marker sits on the child, so asking the parent gives null: the lookup does not go
        // down the hierarchy.
        Assert.Null(PreLoader.Get<Marker>(parent));
        Assert.Same(marker, PreLoader.Get<Marker>(child));
    }
}

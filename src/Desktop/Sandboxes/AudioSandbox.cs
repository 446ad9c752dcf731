using Emberwake.Content.Parts;
using System.Numerics;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// The night clearing with sound, every clip synthesized as the scene is built and heard from where
/// it stands, the camera being the ears: a crackling torch
/// and a humming shrine loop (toggles switch them), the bearer's footsteps and the watcher's howl
/// play once at a button, and each row says whether its source is sounding.
/// </summary>
public sealed class AudioSandbox : ISandbox
{
    private const float RowHeight = 64f;
    private const float Width = 470f;

    public string Name => "audio";
    public string Description => "synthesized torch, shrine, footsteps and howl; loops on toggles, one-shots on buttons";

    public void Build(World world)
    {
        SceneKit.NightForest(world, size: 90f, trees: 170, clearing: 7f, seed: 7);
        var post = TorchPost(world, new Vector3(-1.5f, 0f, 2f));
        var shrine = Landmarks.Shrine(world, new Vector3(4.5f, 0f, 5f));
        var watcher = Landmarks.Watcher(world, new Vector3(-4.5f, 0f, 7f), yaw: 150f);
        var bearer = Bearer.Build(world, Vector3.Zero, radius: 4f);
        // The ears ride on the camera: the howl comes from the left, the shrine's hum from the right.
        SceneKit.MainCamera(world, new Vector3(1f, 6.5f, -8f), new Vector3(4f, 0.5f, 4f)).GameObject.AddComponent<AudioListener>();

        var canvas = UiBuilder.Canvas(world, "Sound Board");
        var board = SandboxPanels.Add(canvas, "Sounds, made as the scene was built", -16f, 16f, Width, 52f + 4 * RowHeight);
        Loop(board, 0, "Torch crackle", Source(post, SynthClips.TorchCrackle(), loop: true));
        Loop(board, 1, "Shrine hum", Source(shrine, SynthClips.ShrineHum(), loop: true));
        Once(board, 2, "Footsteps", Source(bearer, SynthClips.Footsteps(), loop: false));
        Once(board, 3, "Howl", Source(watcher, SynthClips.MonsterHowl(), loop: false));
    }

    private static Transform TorchPost(World world, Vector3 at)
    {
        var post = SceneKit.Prop(world, "Torch Post", Primitives.Get(PrimitiveType.Cylinder), new Material("Wood", new Color(0.3f, 0.18f, 0.1f)), at + new Vector3(0f, 0.6f, 0f));
        post.Transform.LocalScale = new Vector3(0.12f, 1.2f, 0.12f);
        SceneKit.Prop(world, "Flame", Primitives.Get(PrimitiveType.Sphere), SceneKit.Glow("Flame", Palette.Flame, 1.5f), at + new Vector3(0f, 1.35f, 0f), scale: 0.35f, isStatic: false);
        SceneKit.PointLight(world, "Post Light", at + new Vector3(0f, 1.6f, 0f), Palette.Torch, range: 8f, intensity: 2f, flicker: 0.25f);
        return post.Transform;
    }

    private static AudioSource Source(Transform owner, AudioClip clip, bool loop)
    {
        var source = VoiceSource.Add(owner, far: 30f);
        source.Clip = clip;
        source.Loop = loop;
        if (loop) source.Play();
        return source;
    }

    /// <summary>A looping source's row: its name, whether it sounds, and a toggle that plays or stops it.</summary>
    private static void Loop(GameObject board, int row, string name, AudioSource source)
    {
        Row(board, row, $"{name} (loop, {source.Clip!.Length:0.#} s)", source);
        var toggle = UiBuilder.Toggle(board, name + " Toggle", SandboxPanels.At(Width - 136f, Top(row), 120f, 44f), source.IsPlaying, SandboxPanels.Inset, Palette.Shrine * 0.8f, caption: "loop");
        toggle.GameObject.GetComponentInChildren<Text>()!.FontSize = 20f;
        toggle.OnValueChanged.AddListener(on =>
        {
            if (on) source.Play();
            else source.Stop();
        });
    }

    /// <summary>A one-shot row: its name, whether it sounds, and a button that plays the clip once more over itself.</summary>
    private static void Once(GameObject board, int row, string name, AudioSource source)
    {
        Row(board, row, $"{name} ({source.Clip!.Length:0.#} s)", source);
        var clip = source.Clip;
        UiBuilder.Button(board, name + " Button", SandboxPanels.At(Width - 136f, Top(row), 120f, 44f), "play", PlayHud.TorchButton, fontSize: 20f)
            .OnClick.AddListener(() => source.PlayOneShot(clip));
    }

    private static void Row(GameObject board, int row, string title, AudioSource source)
    {
        UiBuilder.Label(board, "Sound Name", SandboxPanels.At(20f, Top(row), 230f, 44f), title, 19f, SandboxPanels.Ink, verticalAlignment: VerticalAlignment.Middle);
        var state = UiBuilder.Label(board, "Sound State", SandboxPanels.At(250f, Top(row), 80f, 44f), "", 19f, SandboxPanels.Muted, HorizontalAlignment.Center, VerticalAlignment.Middle);
        var shows = state.GameObject.AddComponent<PlayingLabel>();
        shows.Source = source;
        shows.Label = state;
    }

    private static float Top(int row) => 48f + row * RowHeight;
}

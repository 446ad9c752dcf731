using System;
using System.Numerics;
using Emberwake.Content;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Core;
using Emberwake.Engine.Rendering;

namespace Emberwake.Bench.Audio;

/// <summary>
/// A stage's sound at its busiest: the audio manager booted with every clip, music, footsteps,
/// the heartbeat, the ground ambience calling every second, and six monsters growling as they
/// circle the listener, with the threat captions switched on.
/// </summary>
internal sealed class AudioBenchScene
{
    public const int Monsters = 6;

    private readonly AudioSource[] _voices = new AudioSource[Monsters];
    private int _frame;

    public AudioBenchScene()
    {
        World = new World();
        World.MakeCurrent();
        World.Prefs.SetInt(ThreatCaptions.PreferenceKey, 1);
        GameContent.Register(World.Resources);
        Audio = AudioManager.Instance!;
        var preload = Audio.StartRoutine(Audio.Preload());
        while (!preload.IsDone) World.Step(1f / 120f);
        GameManager.Instance!.isGameStarted = true;
        World.CreateObject("Main Camera").AddComponent<Camera>().IsMain = true;

        var ground = World.CreateObject("Ground").AddComponent<GroundAmbient>();
        ground.minDelay = 0.5f;
        ground.maxDelay = 1f;
        ground.playing = true;
        Audio.PlayBGM(Enums.BGM.INGAME);
        for (int i = 0; i < Monsters; i++)
        {
            var voice = World.CreateObject("Monster " + i).AddComponent<AudioSource>();
            voice.SpatialBlend = 1f;
            voice.Loop = true;
            voice.Clip = Audio.GetAudioClip(i % 2 == 0 ? Enums.SFX.NORMAL_MONSTER_IDLE : Enums.SFX.SPITTER_IDLE);
            voice.Play();
            _voices[i] = voice;
        }
        // Warm up: lists, pools and the captions reach their steady size.
        for (int i = 0; i < 2000; i++) Frame();
    }

    public World World { get; }
    public AudioManager Audio { get; }

    /// <summary>One 1/120 s frame: monsters move, the heartbeat follows the nearest, a spitter screeches now and then.</summary>
    public void Frame()
    {
        _frame++;
        float t = _frame / 120f;
        float nearest = float.MaxValue;
        for (int i = 0; i < Monsters; i++)
        {
            float angle = t * 0.4f + i * MathF.Tau / Monsters;
            float distance = 6f + 5f * MathF.Sin(t * 0.3f + i);
            _voices[i].Transform.Position = new Vector3(MathF.Sin(angle) * distance, 0f, MathF.Cos(angle) * distance);
            nearest = MathF.Min(nearest, distance);
        }
        Audio.PlayHeartBeat(nearest < 5f ? 3 : nearest < 8f ? 2 : 1);
        if (_frame % 240 == 0) _voices[1].PlayOneShot(Audio.GetAudioClip(Enums.SFX.SPITTER_SCREECH));
        // A footfall about every stride of a brisk walk.
        if (_frame % 53 == 0) Audio.PlayFootfall();
        World.Step(1f / 120f);
    }
}

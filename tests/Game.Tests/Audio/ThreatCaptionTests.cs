/*
 * Tests the captions that put threatening sounds into words, with an arrow towards their source.
 * Most tests start from MonsterToTheLeft, which sets up a camera, the audio manager and a growling
 * monster, then change what sounds or where it is, step a few frames and read the ThreatCaptions
 * component on the audio manager's object. Captions outlive their sound by a hold time, so tests
 * that expect one to vanish wait longer than that.
 */
using System.Linq;
using System.Numerics;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Rendering;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Audio;

public class ThreatCaptionTests
{
    /// <summary>
    /// Builds the common scene and hands the running game to the caller, who must dispose it; hence
    /// the using block in each test.
    /// </summary>
    private static (TestGame Game, AudioManager Audio, AudioSource Voice) MonsterToTheLeft(bool captionsOn)
    {
        var game = new TestGame();
        // Stored before Audio() is called, so it is in place for whatever reads it from then on.
        // With captionsOn false the key stays unset, which is how the default gets tested.
        if (captionsOn) game.World.Prefs.SetInt(ThreatCaptions.PreferenceKey, 1);
        var audio = game.Audio();
        var camera = game.World.CreateObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        var monster = game.World.CreateObject("Stalker");
        // Six units along negative x from a camera at the origin, which is the left for its
        // default facing along positive z.
        monster.Transform.Position = new Vector3(-6f, 0f, 0f);
        var voice = monster.AddComponent<AudioSource>();
        voice.SpatialBlend = 1f;
        voice.Clip = audio.GetAudioClip(Enums.SFX.NORMAL_MONSTER_IDLE);
        voice.Loop = true;
        voice.Play();
        game.Frames(2);
        return (game, audio, voice);
    }

    [Fact]
    public void Captions_are_off_by_default_and_show_nothing()
    {
        var (game, audio, _) = MonsterToTheLeft(captionsOn: false);
        using (game)
        {
            audio.PlayHeartBeat(3);
            game.Frames(3);
            var captions = audio.GameObject.GetComponent<ThreatCaptions>()!;
            Assert.False(captions.captionsOn);
            Assert.Equal(0, captions.Count);
        }
    }

    [Theory]
    [InlineData(MonsterVoice.HUNTER_IDLE, "Hunter chitters")]
    [InlineData(MonsterVoice.HUNTER_ATTACK, "Hunter shrieks and leaps!")]
    [InlineData(MonsterVoice.HOWLER_IDLE, "Howler whines")]
    [InlineData(MonsterVoice.HOWLER_ATTACK, "Howler howls!")]
    [InlineData(MonsterVoice.GUARD_IDLE, "Guard hums")]
    [InlineData(MonsterVoice.GUARD_ATTACK, "Guard bellows!")]
    [InlineData(MonsterVoice.GHOST_IDLE, "Ghost breathes")]
    [InlineData(MonsterVoice.GHOST_ATTACK, "Ghost wails!")]
    public void Every_monster_kinds_voice_is_captioned_and_an_attack_over_a_growl_is_captioned_as_the_attack(MonsterVoice sound, string text)
    {
        var (game, audio, voice) = MonsterToTheLeft(captionsOn: true);
        using (game)
        {
            voice.Clip = audio.GetVoice(sound);
            voice.Play();
            // For an attack the source goes back to a looping growl and the attack plays over it
            // as a one-shot. Two voices then sound from one source, yet the count below must be 1,
            // with the attack's text.
            if (!MonsterVoices.IsIdle(sound))
            {
                voice.Clip = audio.GetAudioClip(Enums.SFX.NORMAL_MONSTER_IDLE);
                voice.Play();
                voice.PlayOneShot(audio.GetVoice(sound));
            }
            game.Frames(3);
            var captions = audio.GameObject.GetComponent<ThreatCaptions>()!;

            Assert.Equal(1, captions.Count);
            Assert.Equal(text, captions[0].Text);
            Assert.Equal(CaptionArrow.Left, captions[0].Arrow);
        }
    }

    [Fact]
    public void Switched_on_a_growl_is_captioned_with_an_arrow_towards_it_and_the_heartbeat_with_its_pace()
    {
        var (game, audio, voice) = MonsterToTheLeft(captionsOn: true);
        using (game)
        {
            audio.PlayHeartBeat(3);
            game.Frames(3);
            var captions = audio.GameObject.GetComponent<ThreatCaptions>()!;

            // The growl takes the first row and the heartbeat the second. The heartbeat comes from
            // no place in the world, so it carries no arrow.
            Assert.Equal(2, captions.Count);
            Assert.Equal("Monster growls", captions[0].Text);
            Assert.Equal(CaptionArrow.Left, captions[0].Arrow);
            Assert.Equal("Heartbeat racing", captions[1].Text);
            Assert.Equal(CaptionArrow.None, captions[1].Arrow);

            voice.Stop();
            audio.StopHeartBeat();
            // Stopping the sounds is not enough: each caption stays for HoldSeconds, and the extra
            // 0.1 s steps past that limit.
            game.GameSeconds(ThreatCaptions.HoldSeconds + 0.1f, "captions fade once the sounds stop");
            Assert.Equal(0, captions.Count);
        }
    }

    [Fact]
    public void A_monster_out_of_earshot_and_a_switched_off_setting_are_not_captioned()
    {
        var (game, audio, voice) = MonsterToTheLeft(captionsOn: true);
        using (game)
        {
            var captions = audio.GameObject.GetComponent<ThreatCaptions>()!;
            // One unit beyond the source's range. The caption from the earlier frames must first
            // run out its hold time, hence the wait.
            voice.Transform.Position = new Vector3(0f, 0f, voice.MaxDistance + 1f);
            game.GameSeconds(ThreatCaptions.HoldSeconds + 0.1f, "the far growl is dropped");
            Assert.Equal(0, captions.Count);

            // Back in range and behind the camera: the caption returns within two frames, with its
            // arrow following the new position.
            voice.Transform.Position = new Vector3(0f, 0f, -4f);
            game.Frames(2);
            Assert.Equal(CaptionArrow.Behind, captions[0].Arrow);
            captions.SetCaptions(false);
            game.Frames(2);
            Assert.Equal(0, captions.Count);
            // Switching off also stores the choice. The fallback of -1 tells a stored 0 from a key
            // that was never written.
            Assert.Equal(0, game.World.Prefs.GetInt(ThreatCaptions.PreferenceKey, -1));
        }
    }

    [Fact]
    public void The_terror_sting_is_captioned()
    {
        var (game, audio, voice) = MonsterToTheLeft(captionsOn: true);
        using (game)
        {
            voice.Stop();
            audio.PlaySound(Enums.SFX.TERROR_VIGNETTE);
            game.Frames(2);
            var captions = audio.GameObject.GetComponent<ThreatCaptions>()!;
            // The stopped growl may still be on its hold time, so the sting is looked for in the
            // last row, not the first.
            Assert.Contains("Terror", captions[captions.Count - 1].Text);
        }
    }

    [Fact]
    public void A_full_screen_keeps_its_captions_until_a_worse_threat_outranks_one()
    {
        var (game, audio, _) = MonsterToTheLeft(captionsOn: true);
        using (game)
        {
            // As many growlers as there are rows, on top of the monster from the common scene,
            // make one voice too many.
            var growls = new AudioSource[ThreatCaptions.MaxShown];
            for (int i = 0; i < growls.Length; i++)
            {
                growls[i] = game.World.CreateObject("Growler " + i).AddComponent<AudioSource>();
                growls[i].Clip = audio.GetAudioClip(Enums.SFX.NORMAL_MONSTER_IDLE);
                growls[i].Loop = true;
                growls[i].Play();
            }
            game.Frames(2);
            var captions = audio.GameObject.GetComponent<ThreatCaptions>()!;
            int version = captions.Version;
            game.Frames(10);
            // An unchanged version over ten frames shows that equal threats do not keep pushing
            // each other off the screen.
            Assert.Equal(version, captions.Version);
            for (int i = 0; i < captions.Count; i++) Assert.NotSame(growls[^1], captions[i].Source);

            // The last growler is the fifth voice and has no row; its lunge takes one.
            growls[^1].PlayOneShot(audio.GetAudioClip(Enums.SFX.NORMAL_MONSTER_ATTACK));
            game.Frames(2);

            // The count stays at the limit, so the lunge has replaced a growl instead of adding a
            // row.
            Assert.Equal(ThreatCaptions.MaxShown, captions.Count);
            Assert.Contains("Monster lunges!", System.Linq.Enumerable.Range(0, captions.Count).Select(i => captions[i].Text));
        }
    }
}

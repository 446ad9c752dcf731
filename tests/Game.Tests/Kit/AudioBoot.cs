using Emberwake.Content;
using Xunit.Sdk;

namespace Emberwake.Game.Tests.Kit;

/// <summary>Boots the audio manager as the boot sequence does, with the game's synthesized clips registered.</summary>
public static class AudioBoot
{
    public static AudioManager Audio(this TestGame game)
    {
        game.World.MakeCurrent();
        GameContent.Register(game.World.Resources);
        var audio = AudioManager.Instance ?? throw new XunitException("No audio manager could be looked up.");
        var preload = audio.StartRoutine(audio.Preload());
        game.Until(() => preload.IsDone, "audio manager prepared", 5f);
        return audio;
    }
}

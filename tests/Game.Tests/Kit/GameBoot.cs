using Emberwake.Content.Scene;

namespace Emberwake.Game.Tests.Kit;

/// <summary>Boots the real game scene in a test world, with stand-ins for content not yet written.</summary>
public static class GameBoot
{
    /// <summary>Builds the scene; with <paramref name="tutorialDone"/> the store says the first tutorial is finished.</summary>
    public static void Build(TestGame game, bool tutorialDone)
    {
        game.World.MakeCurrent();
        if (tutorialDone) game.World.Prefs.SetInt("FirstTutorialCompletion", 1);
        GameScene.Build(game.World);
        StandInContent.RegisterMissing(game.World);
    }

    /// <summary>Builds the scene and runs until the boot has reached one of its endings.</summary>
    public static void Boot(TestGame game, bool tutorialDone)
    {
        Build(game, tutorialDone);
        game.Until(() => UI(game).bootComplete, "boot completes", 20f);
    }

    public static UIManager UI(TestGame game)
    {
        game.World.MakeCurrent();
        return UIManager.Instance!;
    }

    public static StageManager Stages(TestGame game)
    {
        game.World.MakeCurrent();
        return StageManager.Instance!;
    }

    public static ResourceManager Resources(TestGame game)
    {
        game.World.MakeCurrent();
        return ResourceManager.Instance!;
    }
}

/*
 * Checks how the tutorial copes with its text files when one is missing, malformed or as shipped.
 * The first two cases swap the dialogue resource through Boot, then read the logged warnings and
 * play the opening dialogue to prove that the tutorial still reaches its movement prompt. The last
 * boots normally and expects no warning and no blank text.
 */
using System.Collections.Generic;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Resources;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Tutorial;

public sealed class TextFileTests
{
    private static List<string> Warnings(TestGame game, string about)
    {
        var found = new List<string>();
        foreach (var line in game.Lines(LogLevel.Warning))
            if (line.Contains(about, System.StringComparison.Ordinal)) found.Add(line);
        return found;
    }

    // Boots a first run whose dialogue file is replaced before the screens load it; null takes it away.
    private static TutorialPlayer Boot(TestGame game, string? dialogues)
    {
        // Order matters: Build makes the world without finishing the boot, the replacement is
        // registered, and only then do frames run until bootComplete. Registering later would
        // leave the screens with the text they had already loaded.
        GameBoot.Build(game, tutorialDone: false);
        // A plain object stands under the same name for the missing case; it is not a
        // TextResource, so no text can be read from it.
        game.World.Resources.Register(TutorialText.FIRST_TUTORIAL, dialogues == null ? new object() : new TextResource(TutorialText.FIRST_TUTORIAL, dialogues));
        game.Until(() => GameBoot.UI(game).bootComplete, "boot completes", 20f);
        return new TutorialPlayer(game);
    }

    [Fact]
    public void A_missing_dialogue_file_is_named_once_and_the_tutorial_shows_the_speaker_with_an_empty_line_and_goes_on()
    {
        using var game = new TestGame();
        var p = Boot(game, null);

        Assert.Single(Warnings(game, TutorialText.FIRST_TUTORIAL));
        Assert.Contains("missing", Warnings(game, TutorialText.FIRST_TUTORIAL)[0]);
        Assert.True(p.DialogueOpen);
        Assert.True(p.Dialogue.nameText!.ActiveSelf);
        Assert.Equal("Ember", p.Dialogue.dialogues[0].name);
        Assert.Equal("", p.Dialogue.dialogueText!.Content);

        p.ReadDialogue("the empty opening dialogue");
        Assert.True(p.Hud.moveTutorial!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_malformed_dialogue_file_names_each_bad_line_and_keeps_the_dialogues_it_could_read()
    {
        using var game = new TestGame();
        var p = Boot(game, "Wake.\n== zero | Ember\nStill here.\n== 1 | Ember\nThere. A shrine.\n");

        var warnings = Warnings(game, TutorialText.FIRST_TUTORIAL);
        Assert.Contains(warnings, w => w.Contains(TutorialText.FIRST_TUTORIAL + " line 1:"));
        Assert.Contains(warnings, w => w.Contains(TutorialText.FIRST_TUTORIAL + " line 2:"));
        Assert.Contains(warnings, w => w.Contains("no dialogue 0, 2, 3"));
        // Assert.True is used for the count so that a failure prints the warnings themselves.
        Assert.True(warnings.Count == 3, string.Join("\n", warnings));
        Assert.Equal(["There. A shrine."], p.Dialogue.dialogues[1].sentences);
        // An unread dialogue holds one empty sentence rather than none, which leaves the player
        // something to tap through.
        Assert.Equal([""], p.Dialogue.dialogues[0].sentences);

        p.ReadDialogue("the unreadable opening dialogue");
        Assert.True(p.Hud.moveTutorial!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_shipped_texts_read_without_a_warning_and_fill_every_dialogue_bubble_and_prompt()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: false);
        var p = new TutorialPlayer(game);

        Assert.Empty(Warnings(game, "Text/Tutorial/"));
        foreach (var d in p.Dialogue.dialogues) Assert.DoesNotContain(d.sentences, string.IsNullOrWhiteSpace);
        foreach (var d in p.UI.uiTutorial!.dialogues) Assert.DoesNotContain(d.sentences, string.IsNullOrWhiteSpace);
        Assert.DoesNotContain(p.Resources.playerTutorMove!.dialogueBehaviour!.script, l => l.line.Length == 0);
        // These counts pin the shipped scripts, so adding or removing a line there means changing
        // the number here.
        Assert.Equal(17, p.Resources.playerTutorMove.dialogueBehaviour.script.Count);
        Assert.Equal(3, p.Resources.playerMove!.dialogueBehaviour!.script.Count);
    }
}

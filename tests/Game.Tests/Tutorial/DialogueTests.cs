/*
 * Covers the tutorial's two ways of talking: dialogues, which the player taps through, and speech
 * bubbles, which appear by themselves after a wait. A dialogue keeps its unread sentences in a
 * queue, types the current one letter by letter and sets canClicked once it is complete. A tap
 * before that completes the sentence, and a tap after it goes on to the next or closes the
 * dialogue. Starting a dialogue also cancels a speech sequence that is still waiting.
 */
using Emberwake.Engine.Input;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Tutorial;

public sealed class DialogueTests
{
    /// <summary>
    /// The game is returned undisposed, so each test takes it over with its own using declaration.
    /// </summary>
    private static (TestGame game, TutorialPlayer player) Boot()
    {
        var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: false);
        return (game, new TutorialPlayer(game));
    }

    private static System.Collections.Generic.List<Emberwake.Engine.UI.SpeechBubble> Bubbles(TestGame game)
    {
        var all = new System.Collections.Generic.List<Emberwake.Engine.UI.SpeechBubble>();
        game.World.FindAll(all);
        return all;
    }

    private static string Shown(TutorialPlayer p) => p.Dialogue.dialogueText!.Content;

    [Fact]
    public void A_tap_while_typing_completes_the_sentence_and_the_next_tap_types_the_following_one()
    {
        var (game, p) = Boot();
        using var _ = game;
        var opening = p.Dialogue.dialogues[0].sentences;
        Assert.True(p.DialogueOpen);
        Assert.False(p.Dialogue.canClicked);
        // Together with the next check this shows a sentence caught halfway: the text is a
        // beginning of the full one but not yet all of it.
        Assert.NotEqual(opening[0], Shown(p));
        Assert.StartsWith(Shown(p), opening[0]);

        p.Press(Key.Confirm);
        Assert.Equal(opening[0], Shown(p));
        Assert.True(p.Dialogue.canClicked);

        // The torch key moves a dialogue on just as the confirm key does.
        p.Press(Key.Torch);
        Assert.False(p.Dialogue.canClicked);
        game.Until(() => p.Dialogue.canClicked, "the second sentence is typed", 5f);
        Assert.Equal(opening[1], Shown(p));
        // A sentence leaves the queue when its typing starts, so with two begun the queue is two
        // short of the full dialogue.
        Assert.Equal(opening.Length - 2, p.Dialogue.sentences.Count);
    }

    [Fact]
    public void A_dialogue_closes_on_the_tap_after_its_last_sentence_and_hands_over_to_the_walking_step()
    {
        var (game, p) = Boot();
        using var _ = game;
        int sentences = p.Dialogue.dialogues[0].sentences.Length;
        int taps = 0;
        game.Until(() =>
        {
            if (!p.Dialogue.canClicked) return false;
            // Ends the loop before the closing tap. A dialogue of five sentences would need four
            // taps to have its last one typed.
            if (p.Dialogue.sentences.Count == 0) return true;
            taps++;
            p.Press(Key.Confirm);
            return false;
        }, "every sentence is typed", 20f);
        Assert.Equal(sentences - 1, taps);
        Assert.True(p.DialogueOpen);

        p.Press(Key.Confirm);
        // Closing takes a moment, so the handover is checked only after it.
        game.RealSeconds(0.6f);
        Assert.False(p.DialogueOpen);
        Assert.True(p.UI.ingameTutorial!.ActiveSelf);
        Assert.True(p.Hud.moveTutorial!.GameObject.ActiveSelf);
        Assert.False(p.Hud.torchToggle!.GameObject.ActiveSelf);
        Assert.False(p.Hud.health!.GameObject.ActiveSelf);
        Assert.True(p.UI.joystickTutorial!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_opening_dialogue_shows_its_speaker_on_its_first_three_sentences_only()
    {
        var (game, p) = Boot();
        using var _ = game;
        var plate = p.Dialogue.nameText!;
        var shown = new System.Collections.Generic.List<bool>();
        game.Until(() =>
        {
            if (!p.DialogueOpen) return true;
            if (p.Dialogue.canClicked)
            {
                // With the queue empty, the last sentence may be seen again while the dialogue is
                // closing. The count limit keeps it from being recorded twice.
                if (p.Dialogue.sentences.Count > 0 || shown.Count < p.Dialogue.sentenceCount) shown.Add(plate.ActiveSelf);
                p.Press(Key.Confirm);
            }
            return false;
        }, "the opening dialogue is read", 30f);
        Assert.Equal(p.Dialogue.dialogues[0].sentences.Length, shown.Count);
        for (int i = 0; i < shown.Count; i++) Assert.Equal(i < 3, shown[i]);
    }

    [Fact]
    public void A_dialogue_stops_a_waiting_speech_sequence_so_its_remaining_bubbles_never_show()
    {
        var (game, p) = Boot();
        using var _ = game;
        p.ReadDialogue("the opening dialogue");
        var speech = p.Resources.playerTutorMove!.dialogueBehaviour!;
        speech.StartSpeechSequence(1);
        p.Dialogue.StartDialogue(p.Dialogue.dialogues[1]);
        // Long enough for the sequence's bubbles to have come up if the dialogue had not stopped
        // it.
        game.RealSeconds(7f);
        Assert.Empty(Bubbles(game));
    }

    [Fact]
    public void Entering_the_bush_zone_twice_within_its_wait_shows_its_closing_bubble_twice()
    {
        var (game, p) = Boot();
        using var _ = game;
        p.ReadDialogue("the opening dialogue");
        var speech = p.Resources.playerTutorMove!.dialogueBehaviour!;
        // The runs start a second apart and each keeps its own wait. At 3.5 seconds the first has
        // shown its bubble while the second has waited only 2.5; at 4.5 the second has shown its
        // own too. A new run neither cancels nor restarts the earlier one.
        speech.StartSpeechSequence(5);
        game.GameSeconds(1f, "a second passes");
        speech.StartSpeechSequence(5);
        game.GameSeconds(2.5f, "the first run's wait ends");
        Assert.Single(Bubbles(game));
        game.GameSeconds(1f, "the second run's wait ends");
        var bubbles = Bubbles(game);
        Assert.Equal(2, bubbles.Count);
        Assert.All(bubbles, b => Assert.Equal(speech.script[(int)Enums.SPEECH_BUBBLE_TUTORIAL.TUTORIAL_17].line, b.Content));
    }
}

using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Emberwake.Engine.Core;
using Emberwake.Engine.Input;
using Emberwake.Engine.Input.Recording;
using Emberwake.Engine.Services.Advertising;
using Xunit.Sdk;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// The play bot's stages back to back in one game, monsters in (but for a calm night at the chapter's
/// last two stages every <see cref="LastStageEvery"/> runs), as a player's sessions go: runs
/// started from the menu at a random stage of the chapter, stages won (the run goes on, and the
/// chapter's last one shows the chapter win), lost (the revive offer declined, or a second death),
/// revived (the offer accepted and the video watched; the bot then plays the stage again), and
/// left (pause, then the pause screen's menu button). Every run ends back at the menu.
/// At the menu after stage <see cref="EarlyStage"/> (10 unless set) and at the end it takes a <see cref="SoakSnapshot"/>.
/// The run is seeded and on a simulated clock, so it plays the same every time: a failure (an error
/// line, an exception, a stuck step) writes a recording holding the seed, the start and the files
/// the run started from, plus the state hash at the end of every stage, from which <see cref="Replay"/>
/// plays the run again and shows it takes the same path to the same failure.
/// </summary>
public sealed class SoakRun
{
    /// <summary>Every how many wins (from the first) the run is left at the next stage.</summary>
    public const int LeaveEveryWins = 2;
    /// <summary>Every how many runs start at the chapter's last stage but one.</summary>
    public const int LastStageEvery = 4;
    private const string PlanFile = "soak-plan.txt";
    private const int KeepGaveUpSteps = 10;

    private readonly Random _plan;
    private readonly InputRecording _start;
    private int _wins, _offers;

    public SoakRun(int seed, string folder) : this(seed, folder, SimulatedWallClock.DefaultStart, null) { }

    private SoakRun(int seed, string folder, DateTime startUtc, InputRecording? from)
    {
        Seed = seed;
        Folder = folder;
        _plan = new Random(seed);
        string data = DataFolder;
        Directory.CreateDirectory(data);
        if (from != null) from.RestoreDataFiles(data);
        else File.WriteAllText(Path.Combine(data, "prefs.json"), MonkeyRun.TutorialDonePrefs);
        _start = MonkeyRun.Begin(seed, startUtc, data);
    }

    public int Seed { get; }
    public string Folder { get; }
    public string DataFolder => Path.Combine(Folder, "data");

    public int Stages { get; private set; }
    public int Runs { get; private set; }
    public long Frames { get; private set; }
    public int Warnings { get; private set; }
    public Dictionary<SoakOutcome, int> Outcomes { get; } = new();
    /// <summary>The game's state hash at the end of every stage played.</summary>
    public List<ulong> StageHashes { get; } = new();

    /// <summary>The first steps the bot gave up on, with the soak's stage.</summary>
    public List<string> GaveUpSteps { get; } = new();

    /// <summary>The first snapshot is taken at the menu once this many stages are played.</summary>
    public int EarlyStage { get; init; } = 10;

    /// <summary>Take the pool sizes at the menu every this many stages (0: never).</summary>
    public int SampleEvery { get; init; }
    public List<SortedDictionary<string, int>> Samples { get; } = new();

    public SoakSnapshot? Early { get; private set; }
    public SoakSnapshot? Last { get; private set; }

    /// <summary>Null while nothing failed; else what failed, with the seed and the recording that reproduces it.</summary>
    public string? Failure { get; private set; }
    public string? FailureRecording { get; private set; }

    /// <summary>Plays until <paramref name="stages"/> stages are played or something failed; <paramref name="progress"/> hears every stage's end.</summary>
    public void Run(int stages, Action<SoakRun>? progress = null)
    {
        try
        {
            using var game = new TestGame(Seed, _start.StartUtc, DataFolder);
            GameBoot.Boot(game, tutorialDone: true);
            // A returning player: every stage's tutorial was seen on an earlier day.
            var seen = game.Save.tutorialCompletion!;
            for (int i = 0; i < Const.MAX_TUTORIAL; i++) seen[i] = true;
            var hands = new SoakHands(game);
            game.RealSeconds(((LocalAdService)game.World.Services.Ads).Settings.LoadDelaySeconds + 0.1f);
            BuildEveryStage(game);
            while (Stages < stages)
            {
                PlayRun(game, hands, stages, progress);
                // Effects and delayed calls of the run end their life at the menu before anything is counted.
                game.RealSeconds(3f);
                if (Early == null && Stages >= EarlyStage) Early = SoakSnapshot.Take(game, Stages);
                if (SampleEvery > 0 && Stages >= (Samples.Count + 1) * SampleEvery) Samples.Add(SoakSnapshot.Take(game, Stages).Pools);
            }
            Last = SoakSnapshot.Take(game, Stages);
        }
        catch (Exception e)
        {
            Fail(e is XunitException ? e.Message : e.ToString());
        }
    }

    /// <summary>
    /// A stage is built on its first start or look-ahead and kept; all of them are built first, by the
    /// stage manager's own look-ahead, so that the counts after stage 10 and at the end compare like with like.
    /// </summary>
    private static void BuildEveryStage(TestGame game)
    {
        var sm = GameBoot.Stages(game);
        for (int i = 0; i < Const.MAX_STAGE; i++)
        {
            var build = sm.StartRoutine(sm.LoadStage(0, i, false));
            game.Until(() => build.IsDone, $"stage {i + 1} is built", 5f);
        }
    }

    private void PlayRun(TestGame game, SoakHands hands, int stages, Action<SoakRun>? progress)
    {
        Runs++;
        // Every few runs are a calm night at the chapter's last two stages, monsters off, so that wins
        // and the chapter win come up however the bot fares against the monsters.
        bool calm = Runs % LastStageEvery == 0;
        int index = calm ? Const.MAX_STAGE - 2 : _plan.Next(Const.MAX_STAGE);
        var ui = hands.UI;
        while (true)
        {
            string step = $"run {Runs}, stage {index + 1} (stage {Stages + 1} of the soak)";
            var outcome = Play(game, index, monsters: !calm);
            SoakOutcome kind;
            bool goesOn = false;
            if (outcome == null && ui.currState == Enums.UISTATE.INGAME)
            {
                kind = SoakOutcome.GaveUp;
                Leave(game, hands, step, playFirst: false);
            }
            else if (outcome == PlayBot.Outcome.Won && index == Const.MAX_STAGE - 1)
            {
                kind = SoakOutcome.ChapterWon;
                hands.ContinueFromResult($"{step}: the chapter win");
            }
            else if (outcome == PlayBot.Outcome.Won)
            {
                kind = SoakOutcome.Won;
                index++;
                var gm = game.Manager;
                game.Until(() => gm.isGameStarted && ui.currState == Enums.UISTATE.INGAME, $"{step}: the next stage plays", 15f);
                goesOn = true;
            }
            else
            {
                game.Until(() => ui.currState is Enums.UISTATE.REVIVE or Enums.UISTATE.RESULT, $"{step}: the loss shows the revive offer or the result", 5f);
                bool accept = ui.currState == Enums.UISTATE.REVIVE && _offers++ % 2 == 0;
                if (accept)
                {
                    kind = SoakOutcome.Revived;
                    hands.Tap(() => ui.uiRevive?.accept, () => ((LocalAdService)game.World.Services.Ads).Overlay.IsVisible, $"{step}: accept the revive offer");
                    hands.WatchVideo(step);
                    game.Until(() => ui.currState == Enums.UISTATE.INGAME, $"{step}: play again after the revive", 3f);
                    goesOn = true;
                }
                else
                {
                    kind = SoakOutcome.Lost;
                    if (ui.currState == Enums.UISTATE.REVIVE)
                        hands.Tap(() => ui.uiRevive?.decline, () => ui.currState == Enums.UISTATE.RESULT, $"{step}: decline the revive offer");
                    hands.ContinueFromResult(step);
                }
            }
            Count(kind, game);
            progress?.Invoke(this);
            if (!goesOn) return;
            bool leave = Stages >= stages || (kind == SoakOutcome.Won && _wins++ % LeaveEveryWins == 0);
            if (!leave) continue;
            Leave(game, hands, $"run {Runs}, stage {index + 1}", playFirst: true);
            // A leave the soak's end asks for plays no stage of its own.
            if (Stages >= stages) return;
            Count(SoakOutcome.Left, game);
            progress?.Invoke(this);
            return;
        }
    }

    /// <summary>
    /// The bot's play of a stage; null when the bot gave up on a step of its own (a monster pushed it
    /// off a shrine, a walk ran out of time), which the run notes and leaves like a player would.
    /// An error line or an exception of the game's is no such thing and goes on up.
    /// </summary>
    private PlayBot.Outcome? Play(TestGame game, int index, bool monsters)
    {
        try
        {
            return PlayBot.Play(game, index, monsters);
        }
        catch (XunitException e) when (game.Log.Count(Engine.Logging.LogLevel.Error) == 0)
        {
            if (GaveUpSteps.Count < KeepGaveUpSteps) GaveUpSteps.Add($"stage {Stages + 1}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Leaves the stage by the pause screen; a stage just started is played a little first. One the
    /// bot gave up on is left at once: a monster may be upon the player.
    /// </summary>
    private static void Leave(TestGame game, SoakHands hands, string step, bool playFirst)
    {
        var ui = hands.UI;
        if (playFirst) game.GameSeconds(2f, $"{step}: play a little before leaving");
        hands.Press(Key.Pause, () => ui.currState == Enums.UISTATE.PAUSE, $"{step}: pause");
        hands.Tap(() => ui.uiPaused?.backMenu, hands.AtMenu, $"{step}: leave for the menu");
    }

    private void Count(SoakOutcome kind, TestGame game)
    {
        Stages++;
        Frames = game.World.Clock.FrameCount;
        Outcomes[kind] = Outcomes.GetValueOrDefault(kind) + 1;
        StageHashes.Add(GameStateHash.Of(game.World));
        Warnings += game.Log.Count(Engine.Logging.LogLevel.Warning);
        game.Log.Clear();
    }

    private void Fail(string what)
    {
        var plan = new StringBuilder().Append("stages ").Append(Stages + 1).Append('\n');
        foreach (ulong hash in StageHashes) plan.Append(hash.ToString("x16")).Append('\n');
        _start.DataFiles[PlanFile] = Encoding.UTF8.GetBytes(plan.ToString());
        FailureRecording = Path.Combine(Folder, $"soak-seed{Seed}-stage{Stages + 1}.ewr");
        _start.Save(FailureRecording);
        Failure = $"Soak seed {Seed}, run {Runs}, stage {Stages + 1} of the soak: {what} Replay: {FailureRecording}";
    }

    /// <summary>Whether <paramref name="recording"/> was written by a failed soak run.</summary>
    public static bool IsSoakRecording(InputRecording recording) => recording.DataFiles.ContainsKey(PlanFile);

    /// <summary>
    /// Plays a failed soak run again from its recording, in a fresh folder removed afterwards: the
    /// failure it meets (null if none) and the first stage whose end differed from the recording (0 if none).
    /// </summary>
    public static (string? Failure, int FirstDifferentStage) Replay(InputRecording recording)
    {
        var lines = Encoding.UTF8.GetString(recording.DataFiles[PlanFile]).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        int stages = int.Parse(lines[0]["stages ".Length..]);
        string folder = Path.Combine(Path.GetTempPath(), "emberwake-soak-replay", Guid.NewGuid().ToString("N"));
        var run = new SoakRun(recording.Seed, folder, recording.StartUtc, recording);
        run.Run(stages);
        int differs = 0;
        for (int i = 1; i < lines.Length && differs == 0; i++)
            if (i > run.StageHashes.Count || run.StageHashes[i - 1].ToString("x16") != lines[i]) differs = i;
        Directory.Delete(folder, recursive: true);
        return (run.Failure, differs);
    }
}

/// <summary>How a stage of the soak ended; <see cref="GaveUp"/>: the bot gave up on a step and left the stage by the pause screen.</summary>
public enum SoakOutcome { Won, ChapterWon, Lost, Revived, Left, GaveUp }

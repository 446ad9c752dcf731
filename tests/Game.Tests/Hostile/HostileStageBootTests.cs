using System;
using System.Collections.Generic;
using Emberwake.Content.Stages;
using Emberwake.Engine.Logging;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Hostile;

/// <summary>
/// A game whose stage files are damaged boots all the same: each bad stage is left out with a
/// warning naming its file, line, column and fault, and the stages that read well are played.
/// </summary>
public sealed class HostileStageBootTests
{
    private const string CutFile = "chapter1/stage03.txt";
    private const string BadCharacterFile = "chapter1/stage07.txt";

    /// <summary>The header, its blank line and the first <paramref name="rows"/> map rows of <paramref name="text"/>.</summary>
    private static string KeepRows(string text, int rows)
    {
        var lines = text.Split('\n');
        int first = Array.IndexOf(lines, "") + 1;
        return string.Join('\n', lines[..(first + rows)]) + "\n";
    }

    /// <summary><paramref name="text"/> with the character at <paramref name="column"/> of map row <paramref name="row"/> replaced; gives that line's number.</summary>
    private static string ReplaceInMap(string text, int row, int column, char with, out int line)
    {
        var lines = text.Split('\n');
        int index = Array.IndexOf(lines, "") + row;
        var chars = lines[index].ToCharArray();
        chars[column - 1] = with;
        lines[index] = new string(chars);
        line = index + 1;
        return string.Join('\n', lines);
    }

    [Fact]
    public void Damaged_stage_files_are_left_out_by_name_and_line_and_the_game_boots_and_plays_the_rest()
    {
        using var game = new TestGame();
        GameBoot.Build(game, tutorialDone: true);
        var files = new Dictionary<string, string>(StageFiles.All);
        files[CutFile] = KeepRows(files[CutFile], 20);
        files[BadCharacterFile] = ReplaceInMap(files[BadCharacterFile], 3, 5, '\u0007', out int badLine);
        StageTemplates.Register(game.World.Resources, files);

        game.Until(() => GameBoot.UI(game).bootComplete, "boot completes with two stages left out", 20f);

        game.CheckErrors();
        var warnings = game.Lines(LogLevel.Warning);
        Assert.Contains(warnings, l => l.Contains($"Stage Chapter1_Stage3 is left out: {CutFile}:", StringComparison.Ordinal)
            && l.Contains("the map has 20 rows; expected 50", StringComparison.Ordinal));
        Assert.Contains(warnings, l => l.Contains($"Stage Chapter1_Stage7 is left out: {BadCharacterFile}:{badLine}:5: unknown map character U+0007", StringComparison.Ordinal));
        var resources = game.World.Resources;
        Assert.False(resources.Contains(StagePaths.Stage(1, 3)), "the cut stage is still registered");
        Assert.False(resources.Contains(StagePaths.Stage(1, 7)), "the stage with a control character is still registered");
        Assert.True(resources.Contains(StagePaths.Stage(1, 2)), "a stage that reads well was left out with the damaged ones");

        Assert.Equal(PlayBot.Outcome.Won, PlayBot.Play(game, 0, monsters: false));
        game.CheckErrors();
    }
}

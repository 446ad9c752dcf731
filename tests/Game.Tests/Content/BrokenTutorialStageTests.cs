/*
 * Checks tutorial stage faults by editing a small valid map and comparing the one problem
 * ContentCheck.Stage returns. Draft builds the text and lets a callback change the grid before it
 * is joined; the theory picks the callback by fault name. A fact keeps the unedited draft valid,
 * so that a reported problem comes from the edit alone.
 */
using Emberwake.Content.Checking;
using Xunit;

namespace Emberwake.Game.Tests.Content;

/// <summary>Faults only a tutorial stage can have, each reported once. Map row r is file line 4 + r.</summary>
public class BrokenTutorialStageTests
{
    private const string File = "tutorial9.txt";

    private static string Draft(Action<char[][]> change, string chapter = "0")
    {
        var rows = new char[50][];
        for (int r = 0; r < 50; r++)
        {
            rows[r] = new char[50];
            for (int c = 0; c < 50; c++) rows[r][c] = r < 2 || r > 47 || c < 2 || c > 47 ? '#' : '.';
        }
        rows[40][10] = 'P';
        rows[10][10] = 'S';
        rows[40][40] = 'G';
        change(rows);
        return $"title: T\nchapter: {chapter}\n\n" + string.Join("\n", rows.Select(r => new string(r))) + "\n";
    }

    [Fact]
    public void The_draft_itself_is_a_valid_tutorial_stage()
    {
        var report = ContentCheck.Stage(File, Draft(_ => { }));
        Assert.True(report.Ok, string.Join("\n", report.Problems));
    }

    [Theory]
    [InlineData("zone not a rectangle", 25, 22, "zone FirstTutor (trigger) must be a filled rectangle")]
    [InlineData("second barrier", 34, 31, "a second zone SecondTutor")]
    [InlineData("lever in a tutorial stage", 9, 6, "does not belong in a tutorial stage")]
    [InlineData("shrine behind its own barrier", 14, 11, "the tutorial shrine cannot be reached")]
    [InlineData("chapter stage number", 2, 10, "bad value '1'")]
    public void Each_fault_is_reported_once_with_its_place(string fault, int line, int column, string message)
    {
        string text = fault switch
        {
            "zone not a rectangle" => Draft(m => { m[20][20] = '1'; m[20][21] = '1'; m[21][20] = '1'; }),
            "second barrier" => Draft(m => { m[30][20] = '2'; m[30][30] = '2'; }),
            "lever in a tutorial stage" => Draft(m => m[5][5] = 'L'),
            "shrine behind its own barrier" => Draft(m =>
            {
                for (int i = 8; i <= 12; i++) { m[8][i] = '#'; m[12][i] = '#'; m[i][8] = '#'; m[i][12] = '#'; }
                // Must follow the loop, which walls this cell too. The barrier is then the only
                // gap in the ring, and the shrine counts as unreachable because a barrier blocks
                // the way.
                m[12][10] = '2';
            }),
            "chapter stage number" => Draft(_ => { }, chapter: "1"),
            _ => throw new ArgumentException(fault),
        };
        var problem = Assert.Single(ContentCheck.Stage(File, text).Problems);
        Assert.Equal((line, column), (problem.Line, problem.Column));
        Assert.Contains(message, problem.Message);
    }
}

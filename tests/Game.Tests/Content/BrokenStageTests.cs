/*
 * Runs the stage checker on a 50 by 50 map with one fault in it and compares the place and text of
 * the single problem that comes back. Break starts from a new Draft, changes a cell, a header line
 * or the joined rows, and returns the text that the theory hands to ContentCheck.Stage. The draft
 * has to pass unbroken, or its own problems would join the expected one, so a separate fact checks
 * that. Another fact gives a broken text to StageParser.Parse, which throws instead of collecting
 * problems.
 */
using Emberwake.Content.Checking;
using Emberwake.Content.Stages;
using Xunit;

namespace Emberwake.Game.Tests.Content;

/// <summary>
/// A small valid stage broken one way at a time: each fault is reported once, at its file, line and column.
/// Map row r is file line 8 + r, column c is column c + 1.
/// </summary>
public class BrokenStageTests
{
    private const string File = "chapter1/broken.txt";

    private sealed class Draft
    {
        public readonly List<string> Header =
            ["title: Test", "chapter: 1", "shrineType: NORMAL", "obstacleCount: 0", "mudCount: 0", "tutorial: -1"];
        public readonly char[][] Rows = new char[50][];

        public Draft()
        {
            for (int r = 0; r < 50; r++)
            {
                Rows[r] = new char[50];
                // Walls fill rows and columns 0, 1, 48 and 49, and the spawn area is the 10 by 10
                // block from 20 to 29.
                for (int c = 0; c < 50; c++)
                    Rows[r][c] = r < 2 || r > 47 || c < 2 || c > 47 ? '#' : r is >= 20 and <= 29 && c is >= 20 and <= 29 ? ',' : '.';
            }
            // The monster replaces one spawn area cell, and the two shrines stand 30 columns
            // apart, well clear of the 8-unit limit.
            Put(40, 10, 'P').Put(10, 10, 'S').Put(10, 40, 'S').Put(40, 40, 'G').Put(25, 25, 'M');
        }

        public Draft Put(int row, int col, char ch)
        {
            Rows[row][col] = ch;
            return this;
        }

        public Draft Set(string key, string value)
        {
            // The colon keeps a key from matching a longer one with the same start. The key must
            // already be in Header: otherwise FindIndex gives -1 and the indexer throws.
            int i = Header.FindIndex(l => l.StartsWith(key + ":"));
            Header[i] = key + ": " + value;
            return this;
        }

        /// <summary>
        /// The rows hook gets strings made for this call, so it can change a row's length or the
        /// number of rows, which Put cannot, and Rows stays as it was.
        /// </summary>
        public string Text(Func<string[], string[]>? rows = null)
        {
            var map = Rows.Select(r => new string(r)).ToArray();
            if (rows != null) map = rows(map);
            return string.Join("\n", Header) + "\n\n" + string.Join("\n", map) + "\n";
        }
    }

    [Fact]
    public void The_draft_itself_is_a_valid_stage()
    {
        var report = ContentCheck.Stage(File, new Draft().Text());
        Assert.True(report.Ok, string.Join("\n", report.Problems));
    }

    /// <summary>
    /// Header value faults point at the value, not the key: "shrineType: " is 12 characters long,
    /// so its value starts at column 13.
    /// </summary>
    [Theory]
    [InlineData("unknown character", 13, 8, "unknown map character 'Z'")]
    [InlineData("row too long", 11, 51, "51 characters long")]
    [InlineData("row too short", 11, 50, "49 characters long")]
    [InlineData("rows missing", 57, 1, "the map has 49 rows")]
    [InlineData("missing header key", 6, 1, "missing header key 'mudCount'")]
    [InlineData("unknown header key", 7, 1, "unknown header key 'colour'")]
    [InlineData("duplicate header key", 7, 1, "'title' given twice")]
    [InlineData("bad shrine type", 3, 13, "bad value 'SWITCH'")]
    [InlineData("bad tutorial number", 6, 11, "bad value '6'")]
    [InlineData("tutorial without a point", 6, 11, "tutorial 3 needs a tutorial point")]
    [InlineData("second player spawn", 48, 11, "duplicate player spawn")]
    [InlineData("no gate", 8, 1, "0 gate ('G'); it needs at least 1")]
    [InlineData("tutorial zone in a chapter stage", 13, 6, "belongs only in tutorial stages")]
    [InlineData("bush in the spawn area", 30, 23, "bush inside the spawn area rectangle")]
    [InlineData("mud with fixed obstacles", 5, 11, "mud is never placed on a stage with fixed obstacle points")]
    [InlineData("shrine walled in", 18, 11, "the shrine point cannot be reached")]
    [InlineData("lever behind its vines", 12, 41, "the lever cannot be reached")]
    [InlineData("bush against a shrine", 19, 12, "bush overlaps the shrine point at line 18 column 11")]
    [InlineData("shrines too close", 18, 17, "within 8 units of the shrine point at line 18 column 11")]
    [InlineData("no room in the spawn area", 28, 21, "it needs 123 for 41 random obstacles and mud patches")]
    [InlineData("too few obstacle points", 43, 26, "places 3 obstacles but the map has 1")]
    [InlineData("tutorial camera in a wall", 53, 31, "the camera of tutorial 0 would stand at line 56 column 31, inside a wall")]
    [InlineData("start camera in a wall", 48, 11, "the camera behind the player spawn would stand in the tree wall at line 52 column 11")]
    public void Each_fault_is_reported_once_with_its_place(string fault, int line, int column, string message)
    {
        var report = ContentCheck.Stage(File, Break(fault));
        // Single also fails when one fault sets off a follow-on problem, so a case must break
        // nothing else.
        var problem = Assert.Single(report.Problems);
        Assert.Equal(File, problem.File);
        Assert.Equal((line, column), (problem.Line, problem.Column));
        Assert.Contains(message, problem.Message);
        Assert.StartsWith($"{File}:{line}:{column}: ", problem.ToString());
    }

    [Fact]
    public void A_malformed_file_is_refused_whole()
    {
        var e = Assert.Throws<StageFormatException>(() => StageParser.Parse(File, Break("unknown character")));
        Assert.Equal("chapter1/broken.txt:13:8: unknown map character 'Z'", e.Message);
    }

    private static string Break(string fault)
    {
        var d = new Draft();
        switch (fault)
        {
            case "unknown character": return d.Put(5, 7, 'Z').Text();
            case "row too long": return d.Text(rows => { rows[3] += "."; return rows; });
            // With 49 characters left the report is at column 50, the first absent one; the long
            // row is reported at 51, its first surplus one.
            case "row too short": return d.Text(rows => { rows[3] = rows[3][..49]; return rows; });
            case "rows missing": return d.Text(rows => rows[..49]);
            case "missing header key": d.Header.RemoveAt(4); return d.Text();
            case "unknown header key": d.Header.Add("colour: red"); return d.Text();
            case "duplicate header key": d.Header.Add("title: Again"); return d.Text();
            case "bad shrine type": return d.Set("shrineType", "SWITCH").Text();
            case "bad tutorial number": return d.Set("tutorial", "6").Text();
            case "tutorial without a point": return d.Set("tutorial", "3").Text();
            case "second player spawn": return d.Put(30, 5, 'P').Text();
            case "no gate": return d.Put(40, 40, '.').Text();
            case "tutorial zone in a chapter stage": return d.Put(5, 5, '2').Text();
            case "bush in the spawn area": return d.Put(22, 22, 'B').Text();
            case "mud with fixed obstacles": return d.Put(35, 25, 'o').Set("mudCount", "1").Text();
            // The expected messages count one more than the header gives: 2 obstacles here are
            // reported as 3, and 20 plus 20 below as 41.
            case "too few obstacle points": return d.Put(35, 25, 'o').Set("obstacleCount", "2").Text();
            case "shrine walled in":
                // Closes a wall ring two cells out around the shrine at row 10, column 10.
                for (int i = 8; i <= 12; i++) d.Put(8, i, '#').Put(12, i, '#').Put(i, 8, '#').Put(i, 12, '#');
                return d.Text();
            case "lever behind its vines":
                for (int i = 2; i <= 7; i++) d.Put(i, 37, '#').Put(i, 43, '#');
                for (int i = 37; i <= 43; i++) d.Put(7, i, '#');
                // The vine must be put after the loops, since it replaces the wall at row 7,
                // column 40 as the only way into the lever's pocket.
                return d.Put(7, 40, 'V').Put(4, 40, 'L').Text();
            case "bush against a shrine": return d.Put(11, 11, 'B').Text();
            // Moves the second shrine to six columns from the first.
            case "shrines too close": return d.Put(10, 40, '.').Put(10, 16, 'S').Text();
            case "no room in the spawn area": return d.Set("obstacleCount", "20").Set("mudCount", "20").Text();
            // The point is on row 45 and its camera is expected three rows down, on row 48, which
            // is border wall.
            case "tutorial camera in a wall": return d.Set("tutorial", "0").Put(45, 30, '?').Text();
            // The wall is four rows below the spawn; the problem is placed at the spawn and names
            // the wall only in its message.
            case "start camera in a wall": return d.Put(44, 10, '#').Text();
            default: throw new ArgumentException(fault);
        }
    }
}

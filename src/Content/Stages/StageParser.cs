/*
 * Turns the text of a stage file into a StageMap, stopping at the first fault with its position.
 * Parse splits the text into lines, lets ReadHeader collect the raw values and find the blank
 * separator line, converts those values into a StageHeader, reads the cells below the separator
 * and finally passes the map to StageRules. The file's name alone decides between tutorial and
 * chapter rules, which differ in the required header keys and the permitted characters. Line
 * indexes are 0-based inside the code, while reported lines and columns are 1-based.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Emberwake.Engine.Logging;

namespace Emberwake.Content.Stages;

/// <summary>
/// Reads a stage file: a header of "key: value" lines, a blank line, then 50 rows of 50 legend
/// characters. A file with any fault is refused whole with a <see cref="StageFormatException"/>
/// naming the file, line and column; nothing of it is half-loaded.
/// </summary>
public static class StageParser
{
    /// <summary>
    /// Every key listed is required as well as permitted, and when several are missing the first in
    /// this order is reported.
    /// </summary>
    private static readonly string[] ForestKeys = ["title", "chapter", "shrineType", "obstacleCount", "mudCount", "tutorial"];
    private static readonly string[] TutorialKeys = ["title", "chapter"];
    private const string NoteKey = "note";
    private const int MaxCount = 20;

    /// <summary>A tutorial stage is a file named "tutorial…"; every other file is a chapter stage.</summary>
    public static bool IsTutorialFile(string file) => Path.GetFileName(file).StartsWith("tutorial", StringComparison.Ordinal);

    public static StageMap Parse(string file, string text)
    {
        ArgumentNullException.ThrowIfNull(file);
        ArgumentNullException.ThrowIfNull(text);
        bool tutorial = IsTutorialFile(file);
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        var values = ReadHeader(file, lines, tutorial ? TutorialKeys : ForestKeys, out int separator);
        var header = tutorial ? TutorialHeader(file, values) : ForestHeader(file, values);
        int firstMapLine = separator + 2;
        var cells = ReadCells(file, lines, separator + 1, tutorial);
        var map = new StageMap(file, tutorial, header, cells, firstMapLine);
        // Validation needs the finished map, and it also receives the raw header values, which
        // still carry their line and column.
        StageRules.Validate(map, values);
        return map;
    }

    /// <summary>The header's values by key, with the 1-based line and the column where each value starts.</summary>
    internal sealed record HeaderValue(string Text, int Line, int Column);

    private static Dictionary<string, HeaderValue> ReadHeader(string file, string[] lines, string[] keys, out int separator)
    {
        var values = new Dictionary<string, HeaderValue>(StringComparer.Ordinal);
        int i = 0;
        // A line of only spaces ends the header too, as does the end of the text.
        for (; i < lines.Length && lines[i].Trim().Length > 0; i++)
        {
            string line = lines[i];
            int colon = line.IndexOf(':', StringComparison.Ordinal);
            // This catches both a line without a colon (-1) and one that starts with it (0). Only
            // the first colon splits, so a value may contain more.
            if (colon <= 0) throw Fail(file, i + 1, 1, "expected a header line 'key: value' or a blank line before the map");
            string key = line[..colon].Trim();
            // Notes are dropped before the checks below, so a file may have any number of them.
            if (key == NoteKey) continue;
            if (Array.IndexOf(keys, key) < 0)
                throw Fail(file, i + 1, 1, $"unknown header key '{Quoted.Clip(key)}' (expected {string.Join(", ", keys)}, or note)");
            if (values.ContainsKey(key)) throw Fail(file, i + 1, 1, $"header key '{Quoted.Clip(key)}' given twice (first on line {values[key].Line})");
            int start = colon + 1;
            while (start < line.Length && line[start] == ' ') start++;
            // For "chapter: 3" the colon is at index 7 and start moves on to 9, so the value is
            // reported at column 10.
            values[key] = new HeaderValue(line[start..].TrimEnd(), i + 1, start + 1);
        }
        separator = i;
        // Without a blank line i equals lines.Length, and the Math.Min keeps the reported line
        // inside the file.
        foreach (var key in keys)
            if (!values.ContainsKey(key)) throw Fail(file, Math.Min(i + 1, lines.Length), 1, $"missing header key '{key}'");
        return values;
    }

    private static StageHeader ForestHeader(string file, Dictionary<string, HeaderValue> v)
    {
        int chapter = Int(file, v["chapter"], 1, Const.MAX_CHAPTER);
        var type = ShrineType(file, v["shrineType"]);
        int obstacles = Int(file, v["obstacleCount"], 0, MaxCount);
        int mud = Int(file, v["mudCount"], 0, MaxCount);
        int tutorial = Int(file, v["tutorial"], -1, Const.MAX_TUTORIAL - 1);
        return new StageHeader(Title(file, v["title"]), chapter, type, obstacles, mud, tutorial);
    }

    /// <summary>
    /// The chapter must still be written, and the range 0 to 0 accepts nothing but zero. The
    /// remaining values are fixed, as tutorial files have no keys for them.
    /// </summary>
    private static StageHeader TutorialHeader(string file, Dictionary<string, HeaderValue> v) =>
        new(Title(file, v["title"]), Int(file, v["chapter"], 0, 0), Enums.SHRINE_TYPE.NORMAL, 0, 0, -1);

    private static string Title(string file, HeaderValue v) =>
        v.Text.Length > 0 ? v.Text : throw Fail(file, v.Line, v.Column, "bad value for 'title': it is empty");

    private static int Int(string file, HeaderValue v, int min, int max)
    {
        // Only digits with an optional leading sign parse, so "3.0" and "1,000" are refused. A
        // number too large for an int makes TryParse return false and gets the same range message.
        if (!int.TryParse(v.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) || n < min || n > max)
            throw Fail(file, v.Line, v.Column, $"bad value '{Quoted.Clip(v.Text)}': expected a whole number from {min} to {max}");
        return n;
    }

    private static Enums.SHRINE_TYPE ShrineType(string file, HeaderValue v) => v.Text switch
    {
        "NORMAL" => Enums.SHRINE_TYPE.NORMAL,
        "ORDER" => Enums.SHRINE_TYPE.ORDER,
        "TIME_LIMIT" => Enums.SHRINE_TYPE.TIME_LIMIT,
        _ => throw Fail(file, v.Line, v.Column, $"bad value '{Quoted.Clip(v.Text)}' for 'shrineType': expected NORMAL, ORDER or TIME_LIMIT (SWITCH has no shrine template)"),
    };

    private static CellKind[] ReadCells(string file, string[] lines, int first, bool tutorial)
    {
        var cells = new CellKind[StageMap.Size * StageMap.Size];
        for (int row = 0; row < StageMap.Size; row++)
        {
            int lineIndex = first + row;
            // A final newline leaves an empty last element after the split. It counts as the end
            // of the file, so 49 rows and a newline report "the map has 49 rows" and not a row of
            // length 0.
            if (lineIndex >= lines.Length || (lines[lineIndex].Length == 0 && lineIndex == lines.Length - 1))
                throw Fail(file, Math.Min(lineIndex + 1, lines.Length), 1, $"the map has {row} rows; expected {StageMap.Size}");
            string line = lines[lineIndex];
            // The column points at the first missing or first surplus character: 49 for a row of
            // 48, 51 for a row of 52.
            if (line.Length != StageMap.Size)
                throw Fail(file, lineIndex + 1, Math.Min(line.Length, StageMap.Size) + 1, $"map row {row + 1} is {line.Length} characters long; expected {StageMap.Size}");
            for (int col = 0; col < StageMap.Size; col++)
                cells[row * StageMap.Size + col] = Kind(file, line[col], lineIndex + 1, col + 1, tutorial);
        }
        // Blank lines after the map are accepted, anything else is refused.
        for (int i = first + StageMap.Size; i < lines.Length; i++)
            if (lines[i].Trim().Length > 0) throw Fail(file, i + 1, 1, $"text after the {StageMap.Size} map rows");
        return cells;
    }

    /// <summary>
    /// An unknown symbol is rejected before its use is looked at, since entry is null in that case.
    /// LegendUse.Any passes both checks.
    /// </summary>
    private static CellKind Kind(string file, char symbol, int line, int column, bool tutorial)
    {
        if (!StageLegend.TryGet(symbol, out var entry)) throw Fail(file, line, column, $"unknown map character {Shown(symbol)}");
        if (entry.Use == LegendUse.TutorialOnly && !tutorial)
            throw Fail(file, line, column, $"'{symbol}' ({entry.Name}) belongs only in tutorial stages");
        if (entry.Use == LegendUse.ForestOnly && tutorial)
            throw Fail(file, line, column, $"'{symbol}' ({entry.Name}) does not belong in a tutorial stage");
        return entry.Kind;
    }

    /// <summary>A map character as a message shows it; one that does not print by its code.</summary>
    private static string Shown(char symbol) =>
        char.IsControl(symbol) || char.IsWhiteSpace(symbol) ? $"U+{(int)symbol:X4}" : $"'{symbol}'";

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers write "throw Fail(...)", which
    /// also works inside the conditional and switch expressions above.
    /// </summary>
    internal static StageFormatException Fail(string file, int line, int column, string message) =>
        new(new StageProblem(file, line, column, message));
}

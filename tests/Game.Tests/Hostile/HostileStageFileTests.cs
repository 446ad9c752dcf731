using System;
using System.Collections.Generic;
using System.Text;
using Emberwake.Content.Stages;
using Xunit;

namespace Emberwake.Game.Tests.Hostile;

/// <summary>
/// The shipped stage files, under their own names, cut short, with bytes changed, grown huge or
/// replaced by something else: the parser refuses each with a <see cref="StageFormatException"/>
/// naming the file and a line inside it, or reads it whole; it never fails any other way.
/// </summary>
public sealed class HostileStageFileTests
{
    /// <summary>
    /// Hands out names only, which makes each file a test case of its own; the tests look the text
    /// up again by name.
    /// </summary>
    public static TheoryData<string> Files()
    {
        var all = new TheoryData<string>();
        foreach (var name in StageFiles.All.Keys) all.Add(name);
        return all;
    }

    /// <summary>Parses, and on refusal checks the fault is placed in the file; true when it was read.</summary>
    private static bool ParsedOrRefusedInPlace(string file, string text, string step)
    {
        var e = Record.Exception(() => StageParser.Parse(file, text));
        if (e == null) return true;
        if (e is not StageFormatException refused) throw new Xunit.Sdk.XunitException($"{step}: {file} failed with {e}");
        int lines = text.Split('\n').Length;
        Assert.True(refused.Problem.File == file && refused.Problem.Line >= 1 && refused.Problem.Line <= lines + 1,
            $"{step}: the fault '{refused.Message}' is not placed inside {file} ({lines} lines)");
        Assert.StartsWith($"{file}:{refused.Problem.Line}:", refused.Message);
        return false;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_stage_file_cut_short_anywhere_is_refused_at_a_line_of_that_file(string file)
    {
        string whole = StageFiles.All[file];
        // Starts from the empty text and samples every 29th position, which keeps the number of
        // parses down while still cutting inside header and map.
        for (int cut = 0; cut < whole.Length; cut += 29)
        {
            string part = whole[..cut];
            // Cutting only the last line's ending leaves the whole stage; nothing shorter is one.
            bool read = ParsedOrRefusedInPlace(file, part, $"cut at {cut} of {whole.Length}");
            Assert.False(read && part.TrimEnd().Length < whole.TrimEnd().Length, $"{file} cut at {cut} of {whole.Length} was read as a stage");
        }
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_stage_file_with_bytes_changed_is_read_or_refused_at_a_line_never_crashing(string file)
    {
        // Seeded from the name by a hash that is the same in every process (a string's own hash
        // code is randomised per process), so a failing trial can be run again.
        int seed = StableSeed(file);
        var random = new Random(seed);
        string whole = StageFiles.All[file];
        for (int trial = 0; trial < 60; trial++)
        {
            var chars = whole.ToCharArray();
            for (int n = 0; n < 1 + trial % 4; n++) chars[random.Next(chars.Length)] = (char)random.Next(0, 0x2FF);
            ParsedOrRefusedInPlace(file, new string(chars), $"seed {seed}, trial {trial}");
        }
    }

    private static int StableSeed(string name)
    {
        var hash = new Emberwake.Engine.Input.Recording.Fnv64();
        hash.Add(name);
        return (int)(hash.Value & int.MaxValue);
    }

    public static TheoryData<string, int, string> Damages() => new()
    {
        { "a 4 MB header line", 1, "unknown header key 'xxxxxxxx" },
        { "a 2 MB map row", 10, "map row 1 is 2097152 characters long; expected 50" },
        { "100000 map rows", 60, "text after the 50 map rows" },
        { "100000 header lines", 2, "header key 'title' given twice" },
        { "a quest table", 1, "unknown header key '{\"Quest\"'" },
        { "NUL bytes", 1, "expected a header line" },
        { "empty", 1, "missing header key 'title'" },
        { "the header only", 10, "the map has 0 rows" },
        { "CR line endings only", 1, "missing header key 'chapter'" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void An_oversized_or_foreign_stage_file_is_refused_with_its_line(string damage, int line, string message)
    {
        const string file = "chapter1/stage03.txt";
        string whole = StageFiles.All[file];
        // The header ends at the first blank line, so this leaves out both line feeds that follow
        // it.
        string header = whole[..whole.IndexOf("\n\n", StringComparison.Ordinal)];
        string text = damage switch
        {
            "a 4 MB header line" => new string('x', 4 << 20) + ": 1\n" + whole,
            "a 2 MB map row" => ReplaceLine(whole, 10, new string('.', 2 << 20)),
            "100000 map rows" => whole + Repeat(new string('.', 50) + "\n", 100_000),
            "100000 header lines" => Repeat("title: again\n", 100_000) + whole,
            "a quest table" => "{\"Quest\": [{\"questType\": 1, \"description\": \"Clear 1 stage\"}]}\n",
            "NUL bytes" => new string('\0', 5000),
            "empty" => "",
            "the header only" => header + "\n\n",
            _ => whole.Replace('\n', '\r'),
        };
        var e = Assert.Throws<StageFormatException>(() => StageParser.Parse(file, text));
        Assert.Equal((file, line), (e.Problem.File, e.Problem.Line));
        Assert.Contains(message, e.Message);
        // Keeps the parser from quoting megabytes of bad input back into the log.
        Assert.True(e.Message.Length < 400, $"the message runs to {e.Message.Length} characters");
    }

    /// <summary>
    /// Insert with a count repeats the string in one call, and the capacity is set up front so the
    /// builder need not grow.
    /// </summary>
    private static string Repeat(string s, int times) => new StringBuilder(s.Length * times).Insert(0, s, times).ToString();

    private static string ReplaceLine(string text, int line, string with)
    {
        var lines = new List<string>(text.Split('\n'));
        lines[line - 1] = with;
        return string.Join('\n', lines);
    }
}

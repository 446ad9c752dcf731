using Emberwake.Engine.Resources;

/// <summary>
/// Reads the tutorial's text resources. A dialogue file holds "== number | speaker" headers, each
/// followed by its sentences; a bubble file holds "NAME = line". Blank lines and "#" comments are
/// skipped. A missing file or a line that cannot be read logs one warning naming the file and the
/// line; whatever cannot be read becomes the speaker's name with one empty sentence (or an empty
/// bubble), so the tutorial always goes on.
/// </summary>
public static class TutorialText
{
    public const string FIRST_TUTORIAL = "Text/Tutorial/FirstTutorial";
    public const string STAGE_TUTORIALS = "Text/Tutorial/StageTutorials";
    public const string BUBBLES = "Text/Tutorial/Bubbles";
    public const string PROMPTS = "Text/Tutorial/Prompts";

    /// <summary>Dialogues 0 to <paramref name="count"/> - 1 by number, each carrying its number as id.</summary>
    public static Dialogue[] Dialogues(World world, string path, int count, string fallbackSpeaker)
    {
        var found = new Dialogue?[count];
        var text = Read(world, path);
        if (text != null) ParseDialogues(text, path, found);
        var result = new Dialogue[count];
        var missing = new List<int>();
        var silent = new List<int>();
        for (int i = 0; i < count; i++)
        {
            if (found[i] is { } d)
            {
                if (d.sentences.Length == 0)
                {
                    silent.Add(i);
                    d.sentences = [""];
                }
                result[i] = d;
                continue;
            }
            missing.Add(i);
            result[i] = new Dialogue { id = i, name = fallbackSpeaker, sentences = [""] };
        }
        if (text != null && missing.Count > 0) VixLog.W($"{path}: no dialogue {string.Join(", ", missing)}");
        // A header with nothing under it is what a file cut short after its last header looks like.
        if (silent.Count > 0) VixLog.W($"{path}: no sentence in dialogue {string.Join(", ", silent)}");
        return result;
    }

    /// <summary>The line of each name in <paramref name="names"/>, in that order ("" for a line the file lacks).</summary>
    public static string[] Lines(World world, string path, string[] names)
    {
        var lines = new string[names.Length];
        var text = Read(world, path);
        if (text != null) ParseLines(text, path, names, lines);
        var missing = new List<string>();
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i] != null) continue;
            missing.Add(names[i]);
            lines[i] = "";
        }
        if (text != null && missing.Count > 0) VixLog.W($"{path}: no line {string.Join(", ", missing)}");
        return lines;
    }

    private static string? Read(World world, string path)
    {
        var text = world.Resources.Load<TextResource>(path)?.Text;
        if (text == null) VixLog.W($"{path}: the text file is missing");
        return text;
    }

    private static void ParseDialogues(string text, string path, Dialogue?[] found)
    {
        Dialogue? current = null;
        // The sentences under a header that could not be read go with it, warned about once.
        bool underBadHeader = false;
        var sentences = new List<string>();
        int lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            if (!line.StartsWith("==", StringComparison.Ordinal))
            {
                if (current != null) sentences.Add(line);
                else if (!underBadHeader) VixLog.W($"{path} line {lineNumber}: a sentence before any \"== number | speaker\" header");
                continue;
            }
            Close(current, sentences);
            current = Header(line, path, lineNumber, found);
            underBadHeader = current == null;
        }
        Close(current, sentences);
    }

    private static Dialogue? Header(string line, string path, int lineNumber, Dialogue?[] found)
    {
        var body = line[2..];
        int bar = body.IndexOf('|');
        var number = (bar < 0 ? body : body[..bar]).Trim();
        if (!int.TryParse(number, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int id) || id >= found.Length)
        {
            VixLog.W($"{path} line {lineNumber}: \"{Quoted.Clip(line)}\" is not a dialogue number from 0 to {found.Length - 1}");
            return null;
        }
        if (found[id] != null)
        {
            VixLog.W($"{path} line {lineNumber}: dialogue {id} is given twice; the first is kept");
            return null;
        }
        var dialogue = new Dialogue { id = id, name = bar < 0 ? "" : body[(bar + 1)..].Trim() };
        found[id] = dialogue;
        return dialogue;
    }

    private static void Close(Dialogue? dialogue, List<string> sentences)
    {
        if (dialogue != null) dialogue.sentences = sentences.ToArray();
        sentences.Clear();
    }

    private static void ParseLines(string text, string path, string[] names, string[] lines)
    {
        int lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            int eq = line.IndexOf('=');
            if (eq <= 0)
            {
                VixLog.W($"{path} line {lineNumber}: \"{Quoted.Clip(line)}\" is not \"NAME = line\"");
                continue;
            }
            // The file serves several characters; each takes the names of its own script.
            // An empty line is counted as one the file lacks: it is what a file cut after the '=' looks like.
            int index = Array.IndexOf(names, line[..eq].Trim());
            var value = line[(eq + 1)..].Trim();
            if (index >= 0 && value.Length > 0) lines[index] ??= value;
        }
    }
}

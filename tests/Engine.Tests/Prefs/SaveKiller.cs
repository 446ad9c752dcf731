using System;
using System.Diagnostics;
using System.IO;
using System.Threading;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Prefs;

namespace Emberwake.Engine.Tests.Prefs;

/// <summary>
/// Starts the save writer on a folder, lets it acknowledge a random number of writes, kills it
/// with SIGKILL (mid-write, most of the time) and opens the store again as the next start would.
/// Each round says what it found; <see cref="Round"/> returns null when the round lost nothing.
/// </summary>
public sealed class SaveKiller
{
    private readonly Random _random;
    private int _acknowledged;

    public SaveKiller(string folder, int seed)
    {
        Folder = folder;
        _random = new Random(seed);
        Directory.CreateDirectory(folder);
    }

    public string Folder { get; }
    public int Kills { get; private set; }

    /// <summary>Kills that caught a write half-way: a temporary file was there when the store opened again.</summary>
    public int KilledMidWrite { get; private set; }

    /// <summary>The writer, built beside the assembly that runs this.</summary>
    public static string WriterPath => Path.Combine(AppContext.BaseDirectory, "Emberwake.SaveWriter.dll");

    /// <summary>One kill; null when the file parsed, held every acknowledged value and no temporary file was left, else what went wrong.</summary>
    public string? Round()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(WriterPath);
        start.ArgumentList.Add(Folder);
        using var writer = Process.Start(start) ?? throw new InvalidOperationException("the save writer did not start");
        int wanted = 1 + _random.Next(40);
        for (int n = 0; n < wanted; n++)
        {
            string? line = writer.StandardOutput.ReadLine();
            if (line == null) return $"the writer stopped by itself: {writer.StandardError.ReadToEnd()}";
            _acknowledged = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
        }
        if (_random.Next(2) == 0) Thread.SpinWait(_random.Next(200_000));
        writer.Kill();
        writer.WaitForExit();
        Kills++;
        return Check();
    }

    private string? Check()
    {
        if (File.Exists(Path.Combine(Folder, FilePreferenceStore.FileName + ".tmp"))) KilledMidWrite++;
        var log = new Log();
        log.AddSink(new MemoryLogSink());
        var store = new FilePreferenceStore(Folder, log, () => DateTime.UtcNow);
        if (store.Problem != null) return $"kill {Kills}: the store cannot be used: {store.Problem}";
        if (store.QuarantinedFile != null) return $"kill {Kills}: the file was damaged and kept aside as {store.QuarantinedFile}";
        int counter = store.GetInt("counter");
        if (counter < _acknowledged) return $"kill {Kills}: the file holds counter {counter}, but {_acknowledged} was acknowledged";
        string page = store.GetString("page");
        if (!page.EndsWith(counter.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
            && !page.EndsWith((counter - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal))
            return $"kill {Kills}: the page does not belong to counter {counter}";
        if (File.Exists(Path.Combine(Folder, FilePreferenceStore.FileName + ".tmp"))) return $"kill {Kills}: a temporary file is left after the store opened";
        foreach (string f in Directory.GetFiles(Folder))
            if (f.Contains(".bad-", StringComparison.Ordinal)) return $"kill {Kills}: a damaged copy {f} was made";
        return null;
    }
}

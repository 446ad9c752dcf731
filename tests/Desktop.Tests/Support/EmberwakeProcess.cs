using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Text;

namespace Emberwake.Desktop.Tests.Support;

/// <summary>Runs the built Emberwake executable as a child process with a time limit.</summary>
public static class EmberwakeProcess
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(90);

    public sealed record Result(int ExitCode, string StdOut, string StdErr)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout ---\n{StdOut}\n--- stderr ---\n{StdErr}";
    }

    /// <summary>The Emberwake.dll copied next to this test assembly by the project reference.</summary>
    public static string AppPath
    {
        get
        {
            string path = Path.Combine(AppContext.BaseDirectory, "Emberwake.dll");
            if (!File.Exists(path)) throw new FileNotFoundException($"The built game is not next to the tests: {path}");
            return path;
        }
    }

    /// <summary>Runs with the given arguments; <paramref name="environment"/> entries with a null value are removed.</summary>
    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, TimeSpan? timeout = null)
    {
        var info = new ProcessStartInfo("dotnet");
        info.ArgumentList.Add(AppPath);
        foreach (var a in args) info.ArgumentList.Add(a);
        return Run(info, args, environment, timeout);
    }

    /// <summary>
    /// Runs <paramref name="command"/> with sh, which finds the game's path in $0 and the arguments in
    /// "$@": for what only a shell can arrange, such as a closed standard output.
    /// </summary>
    public static Result RunShell(string command, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, TimeSpan? timeout = null)
    {
        var info = new ProcessStartInfo("sh");
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add(command);
        info.ArgumentList.Add(AppPath);
        foreach (var a in args) info.ArgumentList.Add(a);
        return Run(info, args, environment, timeout);
    }

    private static Result Run(ProcessStartInfo info, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment, TimeSpan? timeout)
    {
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        info.WorkingDirectory = AppContext.BaseDirectory;
        if (environment != null)
            foreach (var (key, value) in environment)
            {
                if (value == null) info.Environment.Remove(key);
                else info.Environment[key] = value;
            }

        using var process = new Process { StartInfo = info };
        var stdout = new StringBuilder();
        var stderr = new StringBuilder();
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (stdout) stdout.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var limit = timeout ?? DefaultTimeout;
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"Emberwake {string.Join(' ', args)} did not finish in {limit.TotalSeconds} s.\n--- stderr ---\n{stderr}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.ToString(), stderr.ToString());
    }
}

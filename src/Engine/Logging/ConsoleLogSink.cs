using System;

namespace Emberwake.Engine.Logging;

/// <summary>Info and debug lines to standard output, warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning) Console.Error.WriteLine(message);
        else Console.Out.WriteLine(message);
    }
}

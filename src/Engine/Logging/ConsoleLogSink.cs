using System;
using System.IO;

namespace Emberwake.Engine.Logging;

/// <summary>
/// Info and debug lines to standard output, warnings and errors to standard error. An output that
/// is closed or broken (the game started with its output closed, a pipe whose reader left) loses
/// the line instead of stopping the game.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        try
        {
            if (level >= LogLevel.Warning) Console.Error.WriteLine(message);
            else Console.Out.WriteLine(message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}

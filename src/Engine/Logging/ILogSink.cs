namespace Emberwake.Engine.Logging;

/// <summary>Where log lines go: the console in the host, memory in tests.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

namespace Emberwake.Engine.Logging;

/// <summary>Text from a damaged file as a message quotes it: cut short, so one bad line cannot make a message of megabytes.</summary>
public static class Quoted
{
    /// <summary>Enough of a key or a value to recognise it.</summary>
    public const int MaxLength = 40;

    /// <summary>Enough of a reader's own fault message to keep where it happened, which comes last.</summary>
    public const int MaxFaultLength = 300;

    public static string Clip(string text, int maxLength = MaxLength) =>
        text.Length <= maxLength ? text : text[..maxLength] + "… (" + text.Length + " characters)";
}

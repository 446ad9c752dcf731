using System;

namespace Emberwake.Desktop.Native;

/// <summary>No window can be opened here: no display, or the display refused one.</summary>
public sealed class DisplayUnavailableException : Exception
{
    public DisplayUnavailableException(string message) : base(message) { }
}

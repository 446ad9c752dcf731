/*
 * Neither method writes to the array passed in, so the caller must store the returned one for a
 * change to count.
 */
using System;

namespace Emberwake.Engine.UI;

/// <summary>Copy-on-write add and remove for the listener arrays of <see cref="UiEvent"/>.</summary>
internal static class ListenerArray
{
    public static T[] Add<T>(T[] listeners, T listener) where T : Delegate
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new T[listeners.Length + 1];
        listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        return grown;
    }

    public static T[] Remove<T>(T[] listeners, T listener) where T : Delegate
    {
        // Delegates compare by target and method; of duplicates, only the first goes.
        int at = Array.IndexOf(listeners, listener);
        if (at < 0) return listeners;
        var shrunk = new T[listeners.Length - 1];
        Array.Copy(listeners, 0, shrunk, 0, at);
        // Removing index 1 of 3 moves one listener, from 2 to 1.
        Array.Copy(listeners, at + 1, shrunk, at, listeners.Length - at - 1);
        return shrunk;
    }
}

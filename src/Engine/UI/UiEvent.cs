using System;
using Emberwake.Engine.Logging;

namespace Emberwake.Engine.UI;

/// <summary>
/// A list of listeners a widget calls, e.g. a button's click. A listener that throws is logged
/// and the others still run. Listeners added or removed while it fires take effect next time.
/// </summary>
public sealed class UiEvent
{
    // Copy on write: firing iterates whichever array was current, so listeners may change the list.
    private Action[] _listeners = Array.Empty<Action>();

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener) => _listeners = ListenerArray.Add(_listeners, listener);

    public void RemoveListener(Action listener) => _listeners = ListenerArray.Remove(_listeners, listener);

    public void RemoveAllListeners() => _listeners = Array.Empty<Action>();

    public void Invoke(Log log)
    {
        var listeners = _listeners;
        for (int i = 0; i < listeners.Length; i++)
        {
            try { listeners[i](); }
            catch (Exception e) { log.Error($"UI listener failed: {e}"); }
        }
    }
}

/// <summary>A <see cref="UiEvent"/> that passes the widget's new value.</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = Array.Empty<Action<T>>();

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener) => _listeners = ListenerArray.Add(_listeners, listener);

    public void RemoveListener(Action<T> listener) => _listeners = ListenerArray.Remove(_listeners, listener);

    public void RemoveAllListeners() => _listeners = Array.Empty<Action<T>>();

    public void Invoke(T value, Log log)
    {
        var listeners = _listeners;
        for (int i = 0; i < listeners.Length; i++)
        {
            try { listeners[i](value); }
            catch (Exception e) { log.Error($"UI listener failed: {e}"); }
        }
    }
}

using System.Collections.Generic;
using System.Threading;
using Emberwake.Engine.Services.Advertising;

namespace Emberwake.Game.Tests.Services;

/// <summary>Delivers each advertising callback at the next pump, on a thread of its own, as a network service would call back.</summary>
public sealed class OtherThreadDispatcher : IAdDispatcher
{
    private readonly List<AdCallback> _pending = new();
    private readonly int _mainThread = System.Environment.CurrentManagedThreadId;

    public bool DeliveredOffMainThread { get; private set; }

    public void Post(AdCallback callback, float delaySeconds) => _pending.Add(callback);

    public void Pump()
    {
        var due = _pending.ToArray();
        _pending.Clear();
        foreach (var callback in due)
        {
            var thread = new Thread(() =>
            {
                if (System.Environment.CurrentManagedThreadId != _mainThread) DeliveredOffMainThread = true;
                callback.Deliver();
            });
            thread.Start();
            thread.Join();
        }
    }
}

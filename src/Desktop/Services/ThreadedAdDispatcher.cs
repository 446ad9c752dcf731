using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Diagnostics;
using System.Threading;
using Emberwake.Engine.Core;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Services.Advertising;

namespace Emberwake.Desktop.Services;

/// <summary>
/// Delivers advertising callbacks from a background thread after their delay, the way a network
/// advertising service calls back, so the game's handling is exercised off the main thread.
/// Failures of handlers are reported to the world's log from the main thread's pump.
/// </summary>
public sealed class ThreadedAdDispatcher : IAdDispatcher, IDisposable
{
    private readonly record struct Pending(AdCallback Callback, double Due);

    private readonly object _gate = new();
    private readonly List<Pending> _queue = new();
    private readonly ConcurrentQueue<string> _failures = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Log _log;
    private readonly Thread _thread;
    private bool _stopping;

    public ThreadedAdDispatcher(Log log)
    {
        _log = log;
        _thread = new Thread(Run) { IsBackground = true, Name = "Advertising callbacks" };
        _thread.Start();
    }

    /// <summary>Gives <paramref name="world"/> a local advertising service that calls back from this thread; dispose it at exit.</summary>
    public static ThreadedAdDispatcher Install(World world, AdSettings? settings = null)
    {
        var dispatcher = new ThreadedAdDispatcher(world.Log);
        world.Services.UseAds(new LocalAdService(world, dispatcher, settings));
        return dispatcher;
    }

    public void Post(AdCallback callback, float delaySeconds)
    {
        var item = new Pending(callback, _clock.Elapsed.TotalSeconds + Math.Max(0f, delaySeconds));
        lock (_gate)
        {
            int at = _queue.Count;
            while (at > 0 && _queue[at - 1].Due > item.Due) at--;
            _queue.Insert(at, item);
            Monitor.Pulse(_gate);
        }
    }

    public void Pump()
    {
        while (_failures.TryDequeue(out var failure)) _log.Error(failure);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.Pulse(_gate);
        }
        _thread.Join(TimeSpan.FromSeconds(1));
    }

    private void Run()
    {
        while (TakeNext(out var next))
        {
            try
            {
                next.Deliver();
            }
            catch (Exception e)
            {
                _failures.Enqueue($"An advertising callback ({next}) failed: {e}");
            }
        }
    }

    private bool TakeNext(out AdCallback next)
    {
        lock (_gate)
        {
            while (!_stopping)
            {
                if (_queue.Count == 0)
                {
                    Monitor.Wait(_gate);
                    continue;
                }
                double wait = _queue[0].Due - _clock.Elapsed.TotalSeconds;
                if (wait > 0)
                {
                    Monitor.Wait(_gate, TimeSpan.FromSeconds(wait));
                    continue;
                }
                next = _queue[0].Callback;
                _queue.RemoveAt(0);
                return true;
            }
        }
        next = default;
        return false;
    }
}

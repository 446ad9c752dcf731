using System;
using System.Collections.Generic;
using Emberwake.Engine.Core;
using Emberwake.Engine.Logging;

namespace Emberwake.Engine.Services.Advertising;

/// <summary>
/// Delivers callbacks on the main thread. By default each arrives in the first frame after its
/// delay (real time); with <see cref="AutoDeliver"/> off nothing arrives until a test calls
/// <see cref="DeliverAll"/>, so every step of an advertisement's life happens when the test says.
/// </summary>
public sealed class QueuedAdDispatcher : IAdDispatcher
{
    private readonly record struct Pending(AdCallback Callback, double DueRealTime);

    private readonly List<Pending> _pending = new();
    private readonly Clock _clock;
    private readonly Log _log;

    public QueuedAdDispatcher(Clock clock, Log log)
    {
        _clock = clock;
        _log = log;
    }

    public bool AutoDeliver { get; set; } = true;

    public int PendingCount => _pending.Count;

    public void Post(AdCallback callback, float delaySeconds) =>
        _pending.Add(new Pending(callback, _clock.RealTimeAsDouble + Math.Max(0f, delaySeconds)));

    public void Pump()
    {
        if (AutoDeliver) Deliver(_clock.RealTimeAsDouble);
    }

    /// <summary>Delivers every pending callback now, in the order posted, including any posted meanwhile.</summary>
    public void DeliverAll() => Deliver(double.PositiveInfinity);

    private void Deliver(double until)
    {
        for (int i = 0; i < _pending.Count;)
        {
            var p = _pending[i];
            if (p.DueRealTime > until)
            {
                i++;
                continue;
            }
            _pending.RemoveAt(i);
            try
            {
                p.Callback.Deliver();
            }
            catch (Exception e)
            {
                _log.Error($"An advertising callback ({p.Callback}) failed: {e}");
            }
        }
    }
}

using System;

namespace Emberwake.Engine.Services.Advertising;

/// <summary>
/// One requested advertisement. Its state and flags change only when a callback is delivered,
/// which may be on another thread; they are safe to read from any thread, so game code can poll
/// them in its frame tick. Event handlers run on the delivering thread: keep them to setting flags.
/// </summary>
public sealed class Ad
{
    private readonly IAdHost _host;
    private volatile AdState _state = AdState.Created;
    private volatile bool _rewardEarned;
    private volatile string? _error;

    internal Ad(IAdHost host, AdFormat format, string unitId)
    {
        _host = host;
        Format = format;
        UnitId = unitId;
    }

    public AdFormat Format { get; }
    public string UnitId { get; }

    public AdState State => _state;
    public bool IsLoaded => _state == AdState.Loaded;
    public bool IsClosed => _state == AdState.Closed;
    public bool HasEarnedReward => _rewardEarned;

    /// <summary>The message of the last failure to load or to show, if any.</summary>
    public string? Error => _error;

    public event Action<Ad>? Loaded;
    public event Action<Ad, string>? FailedToLoad;
    public event Action<Ad>? Opened;
    public event Action<Ad, string>? FailedToShow;
    public event Action<Ad>? RewardEarned;
    public event Action<Ad>? Closed;

    /// <summary>Starts loading a newly made advertisement (later calls do nothing); a loaded or failed callback follows.</summary>
    public Ad Load()
    {
        _host.Load(this);
        return this;
    }

    /// <summary>Puts a loaded advertisement on screen (a banner: shows it); otherwise a failed-to-show callback follows.</summary>
    public void Show() => _host.Show(this);

    /// <summary>Hides a banner; full-screen advertisements close only through their overlay.</summary>
    public void Hide() => _host.Hide(this);

    /// <summary>Set on the main thread when the advertisement goes on screen; each one shows once.</summary>
    internal bool WasShown { get; set; }

    internal void MarkLoading() => _state = AdState.Loading;

    internal void Deliver(AdNotice notice, string? message)
    {
        switch (notice)
        {
            case AdNotice.Loaded:
                _state = AdState.Loaded;
                Loaded?.Invoke(this);
                break;
            case AdNotice.FailedToLoad:
                _error = message ?? "";
                _state = AdState.FailedToLoad;
                FailedToLoad?.Invoke(this, _error);
                break;
            case AdNotice.Opened:
                _state = AdState.Showing;
                Opened?.Invoke(this);
                break;
            case AdNotice.FailedToShow:
                _error = message ?? "";
                FailedToShow?.Invoke(this, _error);
                break;
            case AdNotice.RewardEarned:
                _rewardEarned = true;
                RewardEarned?.Invoke(this);
                break;
            case AdNotice.Closed:
                _state = AdState.Closed;
                Closed?.Invoke(this);
                break;
        }
    }

    public override string ToString() => $"{Format} '{UnitId}' ({State})";
}

/*
 * Replaces the social, app analytics and game services in tests, which can then read what was sent
 * and decide when a check is answered. The social and game service fakes call back inside the call
 * itself, while the app analytics fake holds its dependency check open until Complete and passes
 * events on to the implementation it wraps.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;

namespace Emberwake.Game.Tests.Services;

/// <summary>Records the social SDK's app events.</summary>
public sealed class RecordingSocialSdk : ISocialSdk
{
    public readonly List<(string Name, IReadOnlyDictionary<string, object> Parameters)> Events = new();

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Sets the flag before calling back, so code run by initComplete already sees the SDK as
    /// initialized. onHideGame is not called.
    /// </summary>
    public void Init(Action initComplete, Action<bool> onHideGame)
    {
        IsInitialized = true;
        initComplete();
    }

    public void ActivateApp() { }

    /// <summary>
    /// Copies the parameters, so a dictionary the caller changes afterwards leaves the record as it
    /// was. valueToSum is not recorded.
    /// </summary>
    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        Events.Add((name, new Dictionary<string, object>(parameters)));
}

/// <summary>App analytics whose dependency check completes when the test says, with the status it gives.</summary>
public sealed class ControlledAppAnalytics : IAppAnalytics
{
    /// <summary>
    /// The option keeps code awaiting the check from running inside SetResult on the completing
    /// thread. A result can be set once; a second Complete throws.
    /// </summary>
    private readonly TaskCompletionSource<DependencyStatus> _check = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly IAppAnalytics _inner;

    public ControlledAppAnalytics(IAppAnalytics inner) => _inner = inner;

    /// <summary>Completes the check from another thread, as the platform would.</summary>
    public void Complete(DependencyStatus status) => Task.Run(() => _check.SetResult(status)).Wait();

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => _check.Task;

    public void LogEvent(string name, string parameterName, string parameterValue) => _inner.LogEvent(name, parameterName, parameterValue);

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) => _inner.LogEvent(name, parameters);
}

/// <summary>A game service that signs in and knows the given achievements; records progress reports.</summary>
public sealed class SignedInGameService : IGameService
{
    private readonly string[] _achievements;

    public SignedInGameService(params string[] achievements) => _achievements = achievements;

    public readonly List<(string Id, double Progress)> Reports = new();

    public bool IsAuthenticated { get; private set; }

    public void Authenticate(Action<bool> done)
    {
        IsAuthenticated = true;
        done(true);
    }

    public void LoadAchievements(Action<IReadOnlyList<string>> done) => done(_achievements);

    /// <summary>
    /// Reports success for any id, including one missing from the given achievements.
    /// </summary>
    public void ReportProgress(string achievementId, double progress, Action<bool> done)
    {
        Reports.Add((achievementId, progress));
        done(true);
    }
}

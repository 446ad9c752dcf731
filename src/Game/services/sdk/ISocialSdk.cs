/// <summary>A social network's SDK as the game uses it: start-up, app activation and app events.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK; <paramref name="initComplete"/> follows, and <paramref name="onHideGame"/> whenever the SDK's own screens cover the game (false) or leave it (true).</summary>
    void Init(Action initComplete, Action<bool> onHideGame);

    void ActivateApp();

    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters);
}

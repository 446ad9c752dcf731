/// <summary>Custom analytics events of the game. The host wires the platform's service; tests read the in-memory one.</summary>
public interface IGameAnalytics
{
    void CustomEvent(string eventName, IReadOnlyDictionary<string, object>? parameters = null);
}

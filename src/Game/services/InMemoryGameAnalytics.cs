/// <summary>Keeps every event in memory: the default until a platform service is wired in.</summary>
public sealed class InMemoryGameAnalytics : IGameAnalytics
{
    private static readonly IReadOnlyDictionary<string, object> NoParameters = new Dictionary<string, object>();

    private readonly List<AnalyticsEvent> _events = new();

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public void CustomEvent(string eventName, IReadOnlyDictionary<string, object>? parameters = null) =>
        _events.Add(new AnalyticsEvent(eventName, parameters ?? NoParameters));
}

using System.Threading.Tasks;

/// <summary>An app-analytics service: usable once its dependency check answers available.</summary>
public interface IAppAnalytics
{
    /// <summary>May complete later, on any thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void LogEvent(string name, string parameterName, string parameterValue);

    void LogEvent(string name, IReadOnlyDictionary<string, string> parameters);
}

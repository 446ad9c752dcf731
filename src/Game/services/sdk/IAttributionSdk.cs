/// <summary>An install-attribution SDK: configured and started, then it reports installs by itself.</summary>
public interface IAttributionSdk
{
    void SetDeveloperKey(string developerKey);
    void SetIsDebug(bool isDebug);
    void SetAppId(string appId);

    /// <summary>Starts the SDK; its callbacks go to the scene object named <paramref name="callbackObjectName"/>.</summary>
    void Init(string developerKey, string callbackObjectName);
}

/// <summary>No install attribution in this build: starting it reports nothing anywhere and says so once. The key is never written out.</summary>
public sealed class LocalAttributionSdk : IAttributionSdk
{
    public void SetDeveloperKey(string developerKey) { }
    public void SetIsDebug(bool isDebug) { }
    public void SetAppId(string appId) { }

    public void Init(string developerKey, string callbackObjectName) =>
        Pexa.Log("Install attribution is not part of this build; no install is reported.");
}

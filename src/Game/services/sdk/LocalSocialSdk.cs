/// <summary>
/// No social network is linked into this build: start-up succeeds at once because there is
/// nothing to connect to, and app events go to the log only (nothing leaves the machine).
/// </summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    public bool IsInitialized { get; private set; }

    public void Init(Action initComplete, Action<bool> onHideGame)
    {
        IsInitialized = true;
        initComplete();
    }

    public void ActivateApp() => Pexa.Log("Social SDK: no social network in this build; app activation is local only.");

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters)
    {
        var text = new System.Text.StringBuilder("Social SDK app event '").Append(name).Append('\'');
        foreach (var (key, value) in parameters) text.Append(' ').Append(key).Append('=').Append(value);
        Pexa.Log(text.ToString());
    }
}

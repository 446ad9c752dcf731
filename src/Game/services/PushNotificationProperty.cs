/// <summary>Parallel lists of notification titles and bodies: entry i of both is message i.</summary>
[Serializable]
public sealed class PushNotificationProperty
{
    public string[] t = Array.Empty<string>();
    public string[] b = Array.Empty<string>();

    public string[] Title => t;
    public string[] Body => b;
}

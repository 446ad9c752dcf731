using System.Text.Json;
using Emberwake.Engine.Resources;

/// <summary>The authored messages of the come-back notifications, read from a JSON text resource.</summary>
[Serializable]
public sealed class PushNotificationMessages
{
    /// <summary>Where the game's message list is registered.</summary>
    public static readonly string RESOURCE_PATH = "Text/PushNotificationMessages";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public PushNotificationProperty pushNotificationProperty = new();

    /// <summary>
    /// The list in the text resource at <paramref name="path"/>. A missing resource or text that does
    /// not parse gives an empty list with a warning naming the path, so nothing is scheduled.
    /// </summary>
    public static PushNotificationMessages Load(ResourceRegistry resources, string path)
    {
        var text = resources.Load<TextResource>(path);
        if (text == null)
        {
            VixLog.W("Notification messages '" + path + "' are missing; no notification will be scheduled", nameof(LocalNotificationManager));
            return new PushNotificationMessages();
        }
        try
        {
            var messages = JsonSerializer.Deserialize<PushNotificationMessages>(text.Text, Json);
            var property = messages?.pushNotificationProperty;
            if (property?.t != null && property.b != null)
            {
                if (property.t.Length != property.b.Length)
                    VixLog.W("Notification messages '" + path + "' have " + property.t.Length + " titles but " + property.b.Length + " bodies; a title without a body is not sent", nameof(LocalNotificationManager));
                return messages!;
            }
            VixLog.W("Notification messages '" + path + "' lack their title or body list; no notification will be scheduled", nameof(LocalNotificationManager));
        }
        catch (JsonException e)
        {
            VixLog.W("Notification messages '" + path + "' could not be read (" + Quoted.Clip(e.Message, Quoted.MaxFaultLength) + "); no notification will be scheduled", nameof(LocalNotificationManager));
        }
        return new PushNotificationMessages();
    }
}

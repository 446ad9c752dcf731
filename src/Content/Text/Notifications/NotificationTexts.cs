using System;
using System.IO;
using System.Reflection;
using Emberwake.Engine.Resources;

// The namespace is plural so that it never hides the UI's Text type from the rest of Content.
namespace Emberwake.Content.Texts;

/// <summary>The come-back notifications' messages, registered as a text resource from the JSON file beside this one.</summary>
public static class NotificationTexts
{
    private const string EmbeddedName = "Emberwake.Content.Text.Notifications.PushNotificationMessages.json";

    public static void Register(ResourceRegistry resources)
    {
        var path = PushNotificationMessages.RESOURCE_PATH;
        resources.Register(path, new TextResource(path, Read(EmbeddedName)));
    }

    private static string Read(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The content assembly lacks its embedded text '{name}'.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}

using System;
using Emberwake.Engine.Resources;

namespace Emberwake.Content;

/// <summary>Registers every template, clip, material and text of the game under its resource path.</summary>
public static class GameContent
{
    public static void Register(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        Text.NotificationTexts.Register(resources);
        Menu.MenuContent.Register(resources);
    }
}

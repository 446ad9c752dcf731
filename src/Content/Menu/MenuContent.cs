using Emberwake.Engine.Resources;

namespace Emberwake.Content.Menu;

/// <summary>The menu side's own content: the chapter maps, the quest row, the shop panel, the quest tables and the desktop settings panel.</summary>
public static class MenuContent
{
    public static void Register(ResourceRegistry resources)
    {
        ChapterMaps.Register(resources);
        QuestRow.Register(resources);
        ShopPanel.Register(resources);
        QuestTables.Register(resources);
        DesktopSettingsPanel.Register(resources);
    }
}

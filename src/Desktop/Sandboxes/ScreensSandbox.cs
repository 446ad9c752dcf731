using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Content;
using Emberwake.Content.Look;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// Every screen template in turn over the menu's campfire scene, its name at the top, with the
/// stage's fog of war up as it is in the game. It opens on the main menu; EMBERWAKE_SCREEN (a name
/// such as "Pause") picks another first screen, for screenshots.
/// </summary>
public sealed class ScreensSandbox : ISandbox
{
    public const string StartVariable = "EMBERWAKE_SCREEN";

    public string Name => "screens";
    public string Description => "each screen template over the menu's night scene; Enter or the arrows cycle";

    public void Build(World world)
    {
        GameLayers.Define(world.Layers);
        GameContent.Register(world.Resources);
        world.Instantiate(Const.UI_PATH + "MainMenuCam");
        world.Instantiate(Const.RESOURCE_PATH + "Fog Of War");
        var paths = new List<string>();
        foreach (var (name, _) in LookTemplates.Screens) paths.Add(Const.UI_PATH + name);

        var screens = UiBuilder.Canvas(world, "Screens");
        var labels = UiBuilder.Canvas(world, "Caption", sortOrder: 10);
        var band = UiBuilder.Panel(labels.GameObject, "Band", UiLayout.TopStrip(26f), new Color(0f, 0f, 0f, 0.55f), catchesPointer: false);
        var caption = UiBuilder.Label(band.GameObject, "Name", UiLayout.Stretch(), "", 16f, new Color(0.7f, 0.9f, 1f), HorizontalAlignment.Center, VerticalAlignment.Middle);

        var cycler = screens.GameObject.AddComponent<TemplateCycler>();
        cycler.Paths = paths;
        cycler.Parent = screens.Transform;
        cycler.Caption = caption;
        int start = paths.IndexOf(Const.UI_PATH + (Environment.GetEnvironmentVariable(StartVariable) ?? "MainMenu"));
        cycler.Show(Math.Max(0, start));
    }
}

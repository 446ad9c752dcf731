using System;
using System.Collections.Generic;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>Every sandbox by name; the first is the one the window opens without --sandbox.</summary>
public static class SandboxCatalog
{
    private static readonly DemoSandbox Demo = new();

    public static readonly IReadOnlyList<ISandbox> All = new ISandbox[]
    {
        Demo,
        new LightsFogSandbox(),
        new SeeThroughSandbox(),
        new FogOfWarSandbox(),
        new ForestStageSandbox(),
        new AxesSandbox(),
        new PhysicsSandbox(),
        new PathfindingSandbox(),
        new ThinSandbox("ui", "the night clearing, under the UI painter once the widgets land", Demo.Build),
        new ThinSandbox("audio", "the night clearing, whose torch and shrine will sound once audio lands", Demo.Build),
    };

    public static ISandbox? Find(string name)
    {
        foreach (var s in All)
            if (string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase)) return s;
        return null;
    }
}

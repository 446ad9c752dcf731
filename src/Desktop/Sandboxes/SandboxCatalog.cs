using System;
using System.Collections.Generic;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>Every sandbox by name; the first is the one the window opens without --sandbox.</summary>
public static class SandboxCatalog
{
    public static readonly IReadOnlyList<ISandbox> All = new ISandbox[]
    {
        new DemoSandbox(),
        new LightsFogSandbox(),
        new SeeThroughSandbox(),
        new FogOfWarSandbox(),
        new ForestStageSandbox(),
        new AxesSandbox(),
        new ThinSandbox("physics", "the forest stage, where bodies and triggers will act once physics lands", new ForestStageSandbox().Build),
        new ThinSandbox("pathfinding", "the forest stage, whose grid monsters will walk once path-finding lands", new ForestStageSandbox().Build),
        new UiSandbox(),
        new AudioSandbox(),
    };

    public static ISandbox? Find(string name)
    {
        foreach (var s in All)
            if (string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase)) return s;
        return null;
    }
}

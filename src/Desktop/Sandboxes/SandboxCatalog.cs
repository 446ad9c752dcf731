/*
 * Holds one shared instance of each listed sandbox, all created together when the list is
 * initialised, and finds one by its own Name.
 */
using System;
using System.Collections.Generic;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>Every sandbox by name (--sandbox NAME opens one instead of the game).</summary>
public static class SandboxCatalog
{
    public static readonly IReadOnlyList<ISandbox> All = new ISandbox[]
    {
        new DemoSandbox(),
        new LitShrineSandbox(),
        new LightsFogSandbox(),
        new SeeThroughSandbox(),
        new FogOfWarSandbox(),
        new ForestStageSandbox(),
        new AxesSandbox(),
        new PhysicsSandbox(),
        new PathfindingSandbox(),
        new UiSandbox(),
        new AudioSandbox(),
        new ScreensSandbox(),
        new PropsSandbox(),
        new MonstersSandbox(),
        new ParticlesSandbox(),
        new FiguresSandbox(),
    };

    /// <summary>
    /// Compares names ignoring case, so "PATHFINDING" finds "pathfinding". If two sandboxes shared
    /// a name, the earlier in the list would win.
    /// </summary>
    public static ISandbox? Find(string name)
    {
        foreach (var s in All)
            if (string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase)) return s;
        // An unknown name gives null, which the caller must handle.
        return null;
    }
}

/*
 * Drives the monsters sandbox headlessly, pressing number keys and moving the player to see how
 * the monsters respond. Each test builds its own world, so neither the spawned monsters nor the
 * held keys carry over. Spawning is judged by counting components before and after a key press,
 * and hunting by running frames until a flag turns true or the frame limit is reached.
 */
using System;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Input;
using Xunit;

namespace Emberwake.Desktop.Tests.SandboxScenes;

public sealed class MonstersSandboxTests
{
    [Theory]
    [InlineData(Key.Digit1, typeof(NormalAI))]
    [InlineData(Key.Digit2, typeof(HunterAI))]
    [InlineData(Key.Digit3, typeof(HowlingAI))]
    [InlineData(Key.Digit4, typeof(RangedAI))]
    [InlineData(Key.Digit5, typeof(GuardAI))]
    [InlineData(Key.Digit6, typeof(GhostAI))]
    public void EachNumberKeySpawnsItsKindReadyToHunt(Key key, Type kind)
    {
        var world = TestWorld.Create();
        new MonstersSandbox().Build(world);
        var host = new HeadlessHost(world);
        host.RunFrames(2);
        int before = Count(world, kind);

        world.Input.SetKey(key, true);
        // The key is down for exactly one frame, so the expected gain of one monster also shows
        // that a single press spawns just one.
        host.RunFrame();
        world.Input.SetKey(key, false);
        host.RunFrames(2);

        Assert.Equal(before + 1, Count(world, kind));
    }

    [Fact]
    public void TheStalkerPresentAtTheStartNoticesThePlayerWhoWalksUpToIt()
    {
        var world = TestWorld.Create();
        new MonstersSandbox().Build(world);
        var host = new HeadlessHost(world);
        NormalAI? stalker = null;
        foreach (var root in world.Roots) stalker ??= root.GetComponent<NormalAI>();
        Assert.NotNull(stalker);
        world.MakeCurrent();
        ResourceManager.Instance!.player!.Transform.Position = stalker!.Transform.Position + stalker.Transform.Forward * 2f;
        Assert.True(host.RunUntil(() => stalker.chaseMode, 240), "the stalker never chased the player standing before it");
    }

    /// <summary>
    /// Matches the exact runtime type, so a subclass of the kind is not counted, and looks only at
    /// components on root objects, not on their children.
    /// </summary>
    private static int Count(World world, Type kind)
    {
        int n = 0;
        foreach (var root in world.Roots)
            for (int i = 0; i < root.ComponentCount; i++)
                if (root.GetComponentAt(i).GetType() == kind) n++;
        return n;
    }
}

/*
 * Runs the particles sandbox until each effect named in the templates has shown live particles at
 * its own spot. Names gather in a set across frames, so the effects may play at different times
 * and need not be alive together.
 */
using Emberwake.Content.Particles;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Desktop.Tests.Support;
using Emberwake.Engine.Particles;
using Xunit;

namespace Emberwake.Desktop.Tests.SandboxScenes;

public sealed class ParticlesSandboxTests
{
    private static int LiveUnder(SandboxRun run, string spot)
    {
        var emitters = new System.Collections.Generic.List<ParticleEmitter>();
        run.Named(spot).GetComponentsInChildren(emitters);
        int n = 0;
        foreach (var e in emitters) n += e.ParticleCount;
        return n;
    }

    [Fact]
    public void EveryEffectOfTheGameIsReplayedAndShowsParticles()
    {
        var run = new SandboxRun(new ParticlesSandbox());
        var seen = new System.Collections.Generic.HashSet<string>();
        // The loop stops as soon as the last name is seen; otherwise 480 frames is the limit and
        // the count below falls short.
        for (int frame = 0; frame < 120 * 4 && seen.Count < ParticleTemplates.Names.Length; frame++)
        {
            run.Host.RunFrame();
            foreach (var name in ParticleTemplates.Names)
                if (LiveUnder(run, name + " Spot") > 0) seen.Add(name);
        }

        Assert.Equal(ParticleTemplates.Names.Length, seen.Count);
    }
}

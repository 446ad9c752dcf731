using System.Collections;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Routines;
using Xunit;

namespace Emberwake.Engine.Tests.Core;

public class HurriedTickTests
{
    private sealed class Loader : Component
    {
        public int Steps;

        public IEnumerator Load()
        {
            while (true)
            {
                yield return WaitForPhysicsTick.Instance;
                Steps++;
            }
        }
    }

    // A frame of one millisecond owes no physics tick: only a hurried frame (asked for, nothing
    // simulated, time running) still gives the loader its tick, and its time counts one tick.
    [Theory]
    [InlineData(true, false, 1f, 10, true)]
    [InlineData(false, false, 1f, 0, false)]
    [InlineData(true, true, 1f, 0, false)]
    [InlineData(true, false, 0f, 0, false)]
    public void A_hurried_frame_runs_one_tick_whatever_its_real_time(bool hurry, bool body, float timeScale, int steps, bool hurried)
    {
        var world = TestWorld.Create();
        var host = new HeadlessHost(world, 0.001f);
        var loader = world.CreateObject("loader").AddComponent<Loader>();
        if (body) world.CreateObject("moving").AddComponent<Rigidbody>();
        world.Clock.TimeScale = timeScale;
        world.Clock.HurryTicks = hurry;
        loader.StartRoutine(loader.Load());

        host.RunFrames(10);

        Assert.Equal(steps, loader.Steps);
        Assert.Equal(hurried, world.Clock.Hurried);
        float expectedTime = hurried ? 10 * world.Clock.FixedDeltaTime : 10 * 0.001f * timeScale;
        Assert.Equal(expectedTime, world.Clock.Time, 4);
    }
}

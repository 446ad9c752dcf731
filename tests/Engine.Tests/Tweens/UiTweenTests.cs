/*
 * Checks that a canvas group's real-time alpha tween keeps running while the clock's time scale is
 * zero, and that killing by target freezes the value.
 */
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Tweens;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Engine.Tests.Tweens;

public class UiTweenTests
{
    [Fact]
    public void A_canvas_group_fades_in_real_time_during_a_pause_and_stops_when_its_tweens_are_killed()
    {
        var world = TestWorld.Create();
        var host = new HeadlessHost(world);
        var group = UiBuilder.Canvas(world).GameObject.AddComponent<CanvasGroup>();
        world.Clock.TimeScale = 0f;

        group.TweenAlpha(0f, 1f).SetEase(Ease.Linear).SetRealTime();
        host.RunRealSeconds(0.5f);
        Assert.InRange(group.Alpha, 0.45f, 0.55f);

        // Half the fade remains, so a tween still alive would bring alpha to 0 within this second.
        world.Tweens.Kill(group, complete: false);
        host.RunRealSeconds(1f);
        Assert.InRange(group.Alpha, 0.45f, 0.55f);
    }
}

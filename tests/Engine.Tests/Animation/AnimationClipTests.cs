/*
 * Checks what the stock clips do to transforms and to a canvas group's alpha while an animator
 * plays them. Each test builds an object through AnimatorFixture, lets it enter the world, steps
 * frames of 0.01 seconds and compares the pose with the rest pose plus the clip's expected offset.
 * Child objects and extra components are put in place before Enter. A parameter set on the
 * animator takes effect in the next frame, which is why a single RunFrame often comes before the
 * timed run.
 */
using System;
using System.Numerics;
using Emberwake.Engine.Animation;
using Emberwake.Engine.Core;
using Emberwake.Engine.Logging;
using Emberwake.Engine.UI;
using Xunit;
using static Emberwake.Engine.Tests.Tweens.VectorAssert;

namespace Emberwake.Engine.Tests.Animation;

public class AnimationClipTests
{
    /// <summary>
    /// Idle is added first and is the state the animator starts in. Only the way into Crouch has a
    /// fade; the way back cuts over at once. Attack does not loop and returns to Idle when its one
    /// second is up.
    /// </summary>
    private static AnimatorController Body()
    {
        var c = new AnimatorController("body").AddBool("Crouch").AddTrigger("Attack");
        c.AddState("Idle", 1f).AddClip(StockClips.Bob("Body", 0.2f));
        c.AddState("Crouch").AddClip(StockClips.Crouch("Body", 0.3f, 0.5f));
        c.AddState("Attack", 1f, loop: false).AddClip(StockClips.Lunge(null, 1f));
        c.AddState("Spin", 1f).AddClip(StockClips.Spin("Body"));
        c.AddTransition("Idle", "Crouch").WhenTrue("Crouch").WithFade(0.2f);
        c.AddTransition("Crouch", "Idle").WhenFalse("Crouch");
        c.AddTransition("Idle", "Attack").WhenTriggered("Attack");
        c.AddTransition("Attack", "Idle").AfterExitTime(1f);
        return c;
    }

    /// <summary>
    /// The child's name must match the "Body" the clips ask for. It is parented and raised to y = 1
    /// before Enter, so 1 is the rest height that the expected values build on.
    /// </summary>
    private static (AnimatorFixture f, Transform body) Monster()
    {
        var f = new AnimatorFixture(Body());
        var body = new GameObject(f.World, "Body").Transform;
        body.SetParent(f.Object.Transform, false);
        body.LocalPosition = new Vector3(0f, 1f, 0f);
        f.Enter();
        return (f, body);
    }

    [Fact]
    public void Bob_moves_the_named_child_around_its_rest_position()
    {
        var (f, body) = Monster();

        // Idle lasts one second and bobs by 0.2, so a quarter of the cycle is the top (1.2), three
        // quarters the bottom (0.8) and the full cycle is back at 1.
        f.Run(0.25f);
        Near(new Vector3(0f, 1.2f, 0f), body.LocalPosition);
        f.Run(0.5f);
        Near(new Vector3(0f, 0.8f, 0f), body.LocalPosition);
        f.Run(0.25f);
        Near(new Vector3(0f, 1f, 0f), body.LocalPosition);
    }

    [Fact]
    public void Lunge_goes_along_the_objects_own_forward_and_leaves_game_movement_alone()
    {
        var (f, _) = Monster();
        var root = f.Object.Transform;
        // A yaw of 90 degrees turns forward from +Z to +X, so a lunge along the world's own axis
        // would be caught.
        root.EulerAngles = new Vector3(0f, 90f, 0f);
        f.Animator.SetTrigger("Attack");
        f.Host.RunFrame();

        f.Run(0.5f);
        // The game moves the object while the lunge stands at its peak of 1. After the state ends
        // only the lunge's share may vanish, leaving (0, 0, 5).
        root.Position += new Vector3(0f, 0f, 5f);
        Near(new Vector3(1f, 0f, 5f), root.Position);
        f.Run(0.6f);

        Assert.True(f.Animator.IsInState("Idle"));
        Near(new Vector3(0f, 0f, 5f), root.Position);
    }

    [Fact]
    public void Crouch_fades_in_holds_and_lets_go_when_the_state_ends()
    {
        var (f, body) = Monster();
        f.Animator.SetBool("Crouch", true);
        f.Host.RunFrame();

        f.Run(0.1f);
        // Halfway through the fade: half the crouch, plus half of the idle bob fading out at 0.11 of its cycle.
        float expected = 1f - 0.3f * 0.5f + 0.2f * MathF.Sin(2f * MathF.PI * 0.11f) * 0.5f;
        // Works out at about 0.914: 1 less 0.15 of crouch, plus 0.064 of bob.
        Assert.Equal(expected, body.LocalPosition.Y, 3);
        f.Run(0.5f);
        Near(new Vector3(0f, 0.7f, 0f), body.LocalPosition);
        Near(new Vector3(1f, 0.5f, 1f), body.LocalScale);

        f.Animator.SetBool("Crouch", false);
        // The transition back has no fade, so one frame must be enough to drop the crouch.
        f.Host.RunFrame();
        Assert.InRange(body.LocalPosition.Y, 0.99f, 1.01f);
        Near(Vector3.One, body.LocalScale);
    }

    [Fact]
    public void Spin_turns_whole_circles_about_the_vertical_axis()
    {
        var (f, body) = Monster();
        f.Animator.Play("Spin");

        // A quarter turn takes forward from +Z to +X; half a turn more makes it face -X.
        f.Run(0.25f);
        Near(Vector3.UnitX, body.Forward);
        f.Run(0.5f);
        Near(-Vector3.UnitX, body.Forward);
    }

    [Fact]
    public void Disabling_the_animator_takes_its_offsets_off()
    {
        var (f, body) = Monster();
        f.Run(0.25f);

        // No frame runs after this, so the offset of 0.2 has to come off as the animator is
        // disabled, not at its next update.
        f.Animator.Enabled = false;

        Near(new Vector3(0f, 1f, 0f), body.LocalPosition);
    }

    [Fact]
    public void A_clip_naming_a_missing_child_warns_once_and_the_rest_plays()
    {
        var c = new AnimatorController("broken");
        c.AddState("Idle", 1f).AddClip(StockClips.Bob("Ghost", 1f)).AddClip(StockClips.ScalePulse(null, 1f));
        var f = new AnimatorFixture(c).Enter();

        // Fifty frames go by with the child missing, yet one warning is expected. The pulse on the
        // object itself is at its peak here, scale 1 + 1.
        f.Run(0.5f);

        Assert.Equal(1, f.Log.Count(LogLevel.Warning));
        Near(new Vector3(2f), f.Object.Transform.LocalScale);
    }

    [Fact]
    public void A_screen_fades_in_on_open_and_cross_fades_smoothly_to_closing()
    {
        var c = new AnimatorController("screen").AddTrigger("Close");
        c.AddState("Open", 0.5f, loop: false).AddClip(StockClips.FadeIn(null));
        // Closing starts from a dimmer alpha than the open screen holds: only blending by weight hides the step.
        c.AddState("Close", 0.5f, loop: false).AddClip(new FadeClip(null, 0.4f, 0f));
        c.AddTransition("Open", "Close").WhenTriggered("Close").WithFade(0.1f);
        var f = new AnimatorFixture(c);
        var group = f.With<CanvasGroup>();
        f.Enter();

        f.Run(0.25f);
        Assert.InRange(group.Alpha, 0.45f, 0.55f);
        // This makes 0.75 seconds in a state of 0.5 that does not loop, so the alpha must hold at
        // 1.
        f.Run(0.5f);
        Assert.Equal(1f, group.Alpha, 3);

        f.Animator.SetTrigger("Close");
        float last = group.Alpha;
        for (int i = 0; i < 60; i++)
        {
            f.Host.RunFrame();
            // The alpha may not rise beyond rounding, nor drop by 0.1 in one frame. A hard cut
            // from 1 to 0.4 would drop 0.6 at once; spread over the ten frames of the fade it is
            // about 0.06 each.
            Assert.True(group.Alpha <= last + 1e-4f && last - group.Alpha < 0.1f, $"The alpha jumped from {last} to {group.Alpha}.");
            last = group.Alpha;
        }
        Assert.Equal(0f, group.Alpha, 3);
    }
}

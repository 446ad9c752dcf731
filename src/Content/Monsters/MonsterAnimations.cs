using System.Numerics;
using Emberwake.Engine.Animation;

namespace Emberwake.Content.Monsters;

/// <summary>
/// Animator definitions of the monsters, posing the child "Body": a slow bob while walking, a low
/// fast lope while chasing, a lunge for the strike, a rear-up for the howl, a recoil for the spit.
/// The events call the monsters' strike, howl and spit at the moment they land. Every kind also has
/// a "Dead" state, a fall onto its side, that only the figures gallery plays today; the guard and
/// the ghost have an "Attack" pose (a slam, a rush) for the same reason.
/// </summary>
public static class MonsterAnimations
{
    private const string Body = "Body";

    public static AnimatorController Stalker()
    {
        var c = Walkers("Stalker");
        c.AddTrigger("Attack");
        // A telegraphed lunge: the strike lands 0.6 s in, so a player who steps away in time is
        // missed, and a stalker at the player's back strikes about once a second.
        c.AddState("Attack", duration: 1f, loop: false)
            .AddClip(StockClips.Lunge(Body, 0.55f))
            .AddClip(new PoseClip(Body, ClipShape.Pulse, rotationDegrees: new Vector3(22f, 0f, 0f)))
            .AddEvent(0.6f, "Attack")
            .AddEvent(0.95f, "ReTarget");
        c.AddAnyStateTransition("Attack").WhenTriggered("Attack");
        c.AddTransition("Attack", "Chase").AfterExitTime(1f).WhenTrue("Chase").WithFade(0.1f);
        c.AddTransition("Attack", "Walk").AfterExitTime(1f).WhenFalse("Chase").WithFade(0.1f);
        return Fall(c);
    }

    public static AnimatorController Spitter()
    {
        var c = Walkers("Spitter");
        c.AddState("Attack", duration: 0.7f, loop: false)
            .AddClip(new PoseClip(Body, ClipShape.Pulse, position: new Vector3(0f, 0f, -0.25f), rotationDegrees: new Vector3(-18f, 0f, 0f)))
            .AddClip(StockClips.ScalePulse(Body, 0.12f))
            .AddEvent(0.55f, "BulletSpawn");
        c.AddTransition("Attack", "Chase").AfterExitTime(1f).WhenTrue("Chase");
        c.AddTransition("Attack", "Walk").AfterExitTime(1f).WhenFalse("Chase");
        return Fall(c);
    }

    public static AnimatorController Howler()
    {
        var c = new AnimatorController("Howler");
        c.AddBool("OnTarget");
        c.AddTrigger("Attack");
        c.AddState("Walk", duration: 0.9f).AddClip(StockClips.Bob(Body, 0.08f, 2));
        c.AddState("Howl", duration: 1.2f, loop: false)
            .AddClip(new PoseClip(Body, ClipShape.Pulse, position: new Vector3(0f, 0.25f, 0f), rotationDegrees: new Vector3(-35f, 0f, 0f)))
            .AddClip(StockClips.ScalePulse(Body, 0.15f, 2))
            .AddEvent(0.6f, "Shout");
        c.SetDefaultState("Walk");
        c.AddAnyStateTransition("Howl").WhenTriggered("Attack");
        c.AddTransition("Howl", "Walk").AfterExitTime(1f).WithFade(0.15f);
        return Fall(c);
    }

    /// <summary>The hunter drives no parameters: it prowls low, and <see cref="LeapPose"/> plays "Leap" while it is in the air.</summary>
    public static AnimatorController Hunter()
    {
        var c = new AnimatorController("Hunter");
        c.AddState("Prowl", duration: 0.7f)
            .AddClip(StockClips.Crouch(Body, 0.12f, 0.85f))
            .AddClip(StockClips.Sway(Body, 6f, 2));
        c.AddState("Leap", duration: 1f, loop: false)
            .AddClip(new PoseClip(Body, ClipShape.Pulse, rotationDegrees: new Vector3(-25f, 0f, 0f), scaleFactor: new Vector3(0.9f, 0.85f, 1.3f)));
        c.SetDefaultState("Prowl");
        return Fall(c);
    }

    public static AnimatorController Guard()
    {
        var c = new AnimatorController("Guard");
        c.AddState("Stand", duration: 2f).AddClip(StockClips.ScalePulse(Body, 0.04f));
        c.AddState("Attack", duration: 1.2f, loop: false).AddClip(new PoseClip(Body, ClipShape.Pulse, rotationDegrees: new Vector3(18f, 0f, 0f)));
        c.SetDefaultState("Stand");
        c.AddTransition("Attack", "Stand").AfterExitTime(1f).WithFade(0.2f);
        return Fall(c);
    }

    public static AnimatorController Ghost()
    {
        var c = new AnimatorController("Ghost");
        c.AddState("Drift", duration: 2.4f)
            .AddClip(StockClips.Bob(Body, 0.3f))
            .AddClip(StockClips.Sway(Body, 10f));
        c.AddState("Attack", duration: 1f, loop: false).AddClip(StockClips.Lunge(Body, 0.6f));
        c.SetDefaultState("Drift");
        c.AddTransition("Attack", "Drift").AfterExitTime(1f).WithFade(0.2f);
        return Fall(c);
    }

    /// <summary>A fall that stays down: the body drops and rolls onto its side, which reads on two legs and on four.</summary>
    private static AnimatorController Fall(AnimatorController c)
    {
        c.AddState("Dead", duration: 0.8f, loop: false)
            .AddClip(new PoseClip(Body, ClipShape.Ramp, position: new Vector3(0f, 0.25f, 0f), rotationDegrees: new Vector3(0f, 0f, 80f)));
        return c;
    }

    /// <summary>Walk and chase driven by the bools "Chase" and "OnTarget".</summary>
    private static AnimatorController Walkers(string name)
    {
        var c = new AnimatorController(name);
        c.AddBool("Chase");
        c.AddBool("OnTarget");
        c.AddState("Walk", duration: 1f).AddClip(StockClips.Bob(Body, 0.08f, 2));
        c.AddState("Chase", duration: 0.45f)
            .AddClip(StockClips.Bob(Body, 0.16f))
            .AddClip(new PoseClip(Body, ClipShape.Hold, rotationDegrees: new Vector3(14f, 0f, 0f)));
        c.SetDefaultState("Walk");
        c.AddTransition("Walk", "Chase").WhenTrue("Chase").WithFade(0.15f);
        c.AddTransition("Chase", "Walk").WhenFalse("Chase").WithFade(0.25f);
        return c;
    }
}

using System;
using System.Numerics;
using Emberwake.Engine.Animation;

namespace Emberwake.Content.Templates.Play;

/// <summary>
/// The character's animator: bools "Walk", "Interact", "Torch", "Crouch", float "CharacterSpeed" and
/// trigger "Hit" (a blow taken, which the figure's LimbMotion answers with a flinch);
/// states "Idle", "Walk", "Crouch", "Interact" and "Dead", all moving the child "Body".
/// </summary>
public static class PlayerAnimator
{
    /// <summary>
    /// An object using this controller needs a child of this name, since the clips find their
    /// target by it.
    /// </summary>
    public const string Body = "Body";

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Character");
        c.AddBool("Walk").AddBool("Interact").AddBool("Torch").AddBool("Crouch").AddFloat("CharacterSpeed").AddTrigger("Hit");
        c.AddState("Idle", duration: 2.4f).AddClip(StockClips.Bob(Body, 0.025f));
        // The stride, its bob and the arms' swing come from the figure's LimbMotion, at the real ground speed; walking leans in.
        c.AddState("Walk", duration: 0.55f).AddClip(new PoseClip(Body, ClipShape.Hold, rotationDegrees: new Vector3(6f, 0f, 0f)));
        c.AddState("Crouch", duration: 1.2f).AddClip(StockClips.Crouch(Body, 0.25f, heightFactor: 0.72f));
        c.AddState("Interact", duration: 0.9f).AddClip(StockClips.Lunge(Body, 0.12f));
        c.AddState("Dead", duration: 1f, loop: false).AddClip(new PoseClip(Body, ClipShape.Hold, position: new Vector3(0f, 0.25f, 0f), rotationDegrees: new Vector3(82f, 0f, 0f)));
        c.SetDefaultState("Idle");

        c.AddTransition("Idle", "Walk").WhenTrue("Walk").WithFade(0.15f);
        c.AddTransition("Walk", "Idle").WhenFalse("Walk").WithFade(0.2f);
        c.AddTransition("Idle", "Crouch").WhenTrue("Crouch").WithFade(0.2f);
        c.AddTransition("Walk", "Crouch").WhenTrue("Crouch").WithFade(0.2f);
        c.AddTransition("Crouch", "Idle").WhenFalse("Crouch").WithFade(0.2f);
        c.AddTransition("Idle", "Interact").WhenTrue("Interact").WithFade(0.2f);
        c.AddTransition("Interact", "Idle").WhenFalse("Interact").WithFade(0.2f);
        c.AddTransition("Interact", "Walk").WhenTrue("Walk").WithFade(0.15f);
        // A revived character gets up as soon as it walks.
        c.AddTransition("Dead", "Walk").WhenTrue("Walk").WithFade(0.3f);
        return c;
    }
}

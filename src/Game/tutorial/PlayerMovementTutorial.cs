/*
 * Runs the character from OnPhysicsTick, which first checks that the tutorial HUD is active and
 * the game is not paused, then walks, turns and starts interactions. Walking sets isIdle, and
 * InteractWhileIdle depends on the value from the same tick, so that order matters. The trigger
 * callbacks supply objProgressBar, bar.switchTrap, isHiding and speed between ticks. Goblets and
 * levers are worked in two steps: a one-second turn towards the object, then a check that it is
 * still the current one before its bar starts.
 */
using Emberwake.Engine.Animation;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Tweens;
using Emberwake.Engine.UI;

/// <summary>
/// The tutorial character's movement: the player's walking and turning on the tutorial joystick,
/// standing still while a dialogue is open, lighting the tutorial shrine and goblets, hiding in
/// bushes, and the scripted zones that open the tutorial's dialogues and speech bubbles
/// (PlayerMovementTutorial.Zones.cs). It has no fog revealer, no revive blink and no treasure.
/// </summary>
public sealed partial class PlayerMovementTutorial : Component
{
    public VirtualJoystick? joystick;
    public float speed = 5f;
    public float rotSpeed = 3f;
    public float forwardAngleTreshold = 15f;
    public Rigidbody? rb;
    public Animator? anim;
    public TorchLife? torch;
    public ProgressBar? bar;
    public GameObject? alert;
    public Vector3 alertSize;
    /// <summary>
    /// Set when the turn to a goblet or lever begins, so the next idle ticks do not start it again;
    /// walking, KillInteract, leaving a goblet and TutorialGoblet.Burnt clear it.
    /// </summary>
    public bool isInteract;
    public bool isHiding;
    public bool isExposed;
    public bool isUnderTerror;
    public ScriptedDialogueBehaviour? dialogueBehaviour;
    public bool isIdle;
    public Vector3 curPos;
    public float duration;
    public bool templeArea;
    public Enums.UISTATE mouseDownState;
    /// <summary>
    /// Bar of the shrine or goblet whose zone was entered last, null after leaving one.
    /// </summary>
    public ObjectProgressBar? objProgressBar;
    /// <summary>
    /// ReadyForStage leaves this and firstBush alone, so their bubbles do not return on a later
    /// stage.
    /// </summary>
    public bool firstGoblet;
    public bool firstBush;

    protected override void OnCreate() => FindParts();

    /// <summary>
    /// Readies the character for a tutorial stage: it walks at the normal walking speed (the one the
    /// bush, the mud and the speed burst are reckoned from and return to), and every solid zone of
    /// the stage may tell its hint again.
    /// </summary>
    public void ReadyForStage()
    {
        if (CurrentStage.Modifier is { } modifier) speed = modifier.CalculatedMovespeed();
        toldZones = 0;
    }

    protected override void OnStart()
    {
        // A second pass for parts that OnCreate could not find; those already set are kept.
        FindParts();
        joystick = UIManager.Instance?.joystickTutorial ?? joystick;
        if (alert != null) alertSize = alert.Transform.LocalScale;
    }

    protected override void OnPhysicsTick()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        joystick ??= UIManager.Instance?.joystickTutorial;
        var hud = UIManager.Instance?.uiGameplayTutorial;
        if (hud == null || !hud.GameObject.ActiveInHierarchy)
        {
            // With the HUD hidden the tick ends before input is read, so presses made during a
            // dialogue leave duration and curPos untouched.
            Stand();
            return;
        }
        var input = World.Input;
        if (input.PointerDown)
        {
            duration = 0f;
            curPos = Transform.Position;
            mouseDownState = UIManager.Instance?.currState ?? Enums.UISTATE.MENU;
        }
        if (gm.isGamePaused)
        {
            // Unlike Stand, a pause leaves isIdle and the walk animation as they were.
            joystick?.Reset();
            return;
        }
        if (input.PointerHeld) duration += Time.FixedDeltaTime;

        var stick = joystick is { Enabled: true } ? joystick.Value : Vector2.Zero;
        if (ControlScheme.IsDirect(World)) WalkDirect(stick, hud);
        else
        {
            Walk(stick.Y, hud);
            // Must follow Walk: with the stick pushed sideways only, Walk rests and sets isIdle,
            // and Turn clears it again if the character turned.
            Turn(stick.X, stick.Y);
        }
        if (isIdle && !isHiding) InteractWhileIdle();
        // A shrine, unlike a goblet, starts without the character standing still. The onInteract
        // test keeps it from being started anew on each tick.
        if (torch is { isOn: true } && objProgressBar?.shrineTutorial is { isLighted: false } && !objProgressBar.onInteract) objProgressBar.Activated();
        isUnderTerror = TerrorAlert.Tick(this, gm, alert, alertSize, isUnderTerror);
    }

    public void PlayHeartBeat() => TerrorAlert.HeartBeat(this);

    public float ShortestEnemyDistance() => TerrorAlert.ShortestEnemyDistance();

    /// <summary>Stops whatever interaction is under way and goes back to standing.</summary>
    public void KillInteract()
    {
        Transform.KillTweens();
        isInteract = false;
        anim?.SetBool("Interact", false);
        // InteractWhileIdle calls this on every idle tick while the torch is out, so the bar is
        // deactivated only when it is in use.
        if (objProgressBar != null && objProgressBar.onInteract) objProgressBar.Deactivated(false);
    }

    // While a dialogue is open the character stands and the joystick rests.
    private void Stand()
    {
        joystick?.Reset();
        Rest();
    }

    // The tutorial player's footfalls, timed as the normal player's.
    private FootfallStride _stride;

    private void Walk(float y, UIGameplayTutorial hud)
    {
        if (MathF.Abs(y) <= 0.05f)
        {
            Rest();
            return;
        }
        // Caps the animation speed for walking backwards: -0.8 gives 0.5, while -0.3 gives 0.3 and
        // 0.8 stays 0.8. The distance walked still comes from the raw stick value.
        Stepping(y < -0.5f ? 0.5f : MathF.Abs(y), hud);
        float step = StickSteering.Step(y, speed, Time.FixedDeltaTime);
        Transform.Position += Transform.Forward * step;
        // A backward step may be negative, but the stride needs a length.
        Footfalls(MathF.Abs(step));
    }

    private void WalkDirect(Vector2 stick, UIGameplayTutorial hud)
    {
        float push = DirectSteering.Push(stick);
        if (push <= DirectSteering.DeadZone)
        {
            Rest();
            return;
        }
        Stepping(push, hud);
        var before = Transform.Position;
        DirectSteering.Move(Transform, stick, DirectSteering.CameraYaw(), speed, Time.FixedDeltaTime);
        var moved = Transform.Position - before;
        // Measured on the ground plane from the actual change of position, so height adds nothing:
        // 0.03 along X and 0.04 along Z count as 0.05.
        Footfalls(MathF.Sqrt(moved.X * moved.X + moved.Z * moved.Z));
    }

    private void Footfalls(float walked)
    {
        if (_stride.Walked(walked)) AudioManager.Instance?.PlayFootfall();
    }

    private void Rest()
    {
        isIdle = true;
        anim?.SetBool("Walk", false);
        anim?.SetFloat("CharacterSpeed", 0f);
        _stride.Halt();
    }

    private void Stepping(float characterSpeed, UIGameplayTutorial hud)
    {
        isIdle = false;
        isInteract = false;
        anim?.SetBool("Walk", true);
        anim?.SetBool("Interact", false);
        anim?.SetFloat("CharacterSpeed", characterSpeed);
        FadeMoveHint(hud.moveTutorial);
    }

    private void FadeMoveHint(Text? hint)
    {
        // Stepping calls this on every walking tick; without the tween test each tick would begin
        // another fade.
        if (hint == null || !hint.GameObject.ActiveSelf || World.Tweens.IsTweening(hint)) return;
        hint.TweenAlpha(0f, 1f).OnComplete(() => hint.GameObject.SetActive(false));
    }

    private void Turn(float x, float y)
    {
        if (StickSteering.Turn(Transform, x, y, rotSpeed, forwardAngleTreshold)) isIdle = false;
    }

    private void InteractWhileIdle()
    {
        bool torchOn = torch is { isOn: true };
        var objectBar = objProgressBar;
        if (objectBar?.lighter is { isBurning: false } && !objectBar.onInteract && !isInteract && torchOn)
        {
            isInteract = true;
            Transform.TweenLookAt(objectBar.Transform.Position, 1f, yawOnly: true).OnComplete(() =>
            {
                // During the turn the character may have left the goblet or entered another zone,
                // so only the bar it turned for may start.
                if (objProgressBar != objectBar) return;
                anim?.SetBool("Interact", true);
                objectBar.Activated();
            });
        }
        else if (!torchOn)
        {
            KillInteract();
        }
        if (bar == null || bar.GameObject.ActiveSelf || isInteract) return;
        if (bar.switchTrap is { isEnabled: false } lever)
        {
            isInteract = true;
            Transform.TweenLookAt(lever.Transform.Position, 1f, yawOnly: true).OnComplete(() =>
            {
                // Releases isInteract when the lever has changed, or it would hold back further
                // idle interactions.
                if (bar.switchTrap != lever) { isInteract = false; return; }
                // The active bar object also stops the check above from starting the lever again.
                bar.GameObject.SetActive(true);
                bar.Activated();
            });
        }
    }

    private void FindParts()
    {
        rb ??= GameObject.GetComponent<Rigidbody>();
        anim ??= GameObject.GetComponent<Animator>();
        torch ??= GameObject.GetComponent<TorchLife>();
        dialogueBehaviour ??= GameObject.GetComponent<ScriptedDialogueBehaviour>();
        // The bar's object is inactive until a lever is worked, so a search of active children
        // alone could miss it.
        bar ??= GameObject.GetComponentInChildren<ProgressBar>(includeInactive: true);
    }
}

using Emberwake.Engine.Animation;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Tweens;
using Emberwake.Engine.UI;

/// <summary>
/// Moves the player by the joystick (forward and back along its facing, sideways to turn), starts
/// and cancels the interactions with what it stands at, keeps the flags the monsters read, and
/// shows the terror alert and plays the heartbeat while monsters are near. Its work runs on the
/// physics tick (PlayerMovement.Tick.cs); what it touches is in PlayerMovement.Areas.cs.
/// </summary>
public sealed partial class PlayerMovement : Component
{
    public VirtualJoystick? joystick;
    public float speed = 5f;

    /// <summary>Degrees per physics tick at full sideways input.</summary>
    public float rotSpeed = 1f;

    /// <summary>Degrees either side of straight ahead in which the joystick does not turn the character.</summary>
    public float forwardAngleTreshold = 15f;

    public Rigidbody? rb;
    public Animator? anim;
    public TorchLife? torch;
    public FogOfWarRevealer? revealer;
    public ProgressBar? bar;
    public Material? minimapMat;
    public GameObject? alert;
    public Vector3 alertSize;
    public bool isInteract;
    public bool isHiding;
    public bool isOil;
    public bool isExposed;
    public bool isUnderTerror;
    public ScriptedDialogueBehaviour? dialogueBehaviour;

    /// <summary>The character's visible mesh, blinked while the revive grace lasts.</summary>
    public MeshRenderer? playerMesh;
    public bool isIdle;
    public Vector3 curPos;
    public float duration;
    public bool templeArea;
    public Enums.UISTATE mouseDownState;
    public ObjectProgressBar? objProgressBar;

    private static readonly Color HidingMarker = Color.FromBytes(90, 90, 90, 255);
    private const float BlinkSeconds = 0.05f;
    private bool _blinking;
    private float _blinkFrom;

    // Spawns reset the player before it is first shown, so its parts are found at creation too.
    protected override void OnCreate() => FindParts();

    protected override void OnStart()
    {
        FindParts();
        joystick = UIManager.Instance?.joystick ?? joystick;
        if (alert != null) alertSize = alert.Transform.LocalScale;

        TemplateParts.Require(this, rb, "rigid body");
        TemplateParts.Require(this, anim, "animator");
        TemplateParts.Require(this, torch, "torch");
        TemplateParts.Require(this, revealer, "fog-of-war revealer");
        TemplateParts.Require(this, bar, "progress bar");
        TemplateParts.Require(this, alert, "alert marker");
        TemplateParts.Require(this, minimapMat, "minimap marker");
        TemplateParts.Require(this, playerMesh, "player mesh");
    }

    // Taken off the stage mid-stride (leaving a run from the pause), the player leaves no footsteps behind.
    protected override void OnDisable() => StopFootsteps();

    /// <summary>Readies the player for a run; every spawn calls it before the player is shown.</summary>
    public void PlayerReset()
    {
        if (revealer != null) revealer.Enabled = true;
        if (rb != null)
        {
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
        var modifier = CurrentStage.Modifier;
        if (modifier != null) speed = modifier.CalculatedMovespeed();
        joystick ??= UIManager.Instance?.joystick;
        joystick?.Reset();
        isOil = false;
        isExposed = false;
        isUnderTerror = false;
        alert?.SetActive(false);
        if (minimapMat != null) minimapMat.Color = Color.White;
        StopAllRoutines();
        _blinking = false;
        if (playerMesh != null) playerMesh.Enabled = true;
        AudioManager.Instance?.ChangeWalkingClip(Enums.WALKING_TERRAIN.NORMAL);
        ResourceManager.Instance?.dashParticle?.SetActive(false);
        LeaveEveryArea();
    }

    /// <summary>Stops whatever interaction is under way and goes back to standing.</summary>
    public void KillInteract()
    {
        Transform.KillTweens();
        isInteract = false;
        anim?.SetBool("Interact", false);
        if (anim != null && !anim.IsInState("Idle")) anim.Play("Idle");
        if (objProgressBar != null && objProgressBar.onInteract) objProgressBar.Deactivated(false);
    }

    /// <summary>The blink starts over with the revive: shown for 0.05 s, hidden for 0.05 s, for as long as the grace lasts.</summary>
    public void ReviveInvisible()
    {
        _blinking = true;
        _blinkFrom = Time.Time;
    }

    // The character blinks through every grace, the revive's and the short one after each blow.
    // Worked out from game time every frame rather than by a routine, so the blows of a long fight
    // start nothing and allocate nothing.
    protected override void OnUpdate()
    {
        if (playerMesh == null) return;
        var life = ResourceManager.Instance?.playerLife;
        if (life is { Graced: true, curLife: > 0f })
        {
            if (!_blinking) ReviveInvisible();
            playerMesh.Enabled = ((int)((Time.Time - _blinkFrom) / BlinkSeconds) & 1) == 0;
        }
        else if (_blinking)
        {
            _blinking = false;
            playerMesh.Enabled = true;
        }
    }

    // A player taken off one stage and spawned on the next may have left its areas while it was
    // inactive, when it heard none of the exits: it starts every run outside all of them.
    private void LeaveEveryArea()
    {
        if (isHiding) anim?.SetBool("Crouch", false);
        isHiding = false;
        bushesInside = 0;
        templeArea = false;
        oilTemple = null;
        isInteract = false;
        objProgressBar = null;
        if (bar != null)
        {
            bar.switchTrap = null;
            bar.treasure = null;
            bar.objStatus = Enums.OBJECT.NULL;
        }
    }

    private void FindParts()
    {
        rb ??= GameObject.GetComponent<Rigidbody>();
        anim ??= GameObject.GetComponent<Animator>();
        torch ??= GameObject.GetComponent<TorchLife>();
        dialogueBehaviour ??= GameObject.GetComponent<ScriptedDialogueBehaviour>();
        revealer ??= GameObject.GetComponentInChildren<FogOfWarRevealer>(includeInactive: true);
    }

    private void SetMinimapColor(Color color)
    {
        if (minimapMat != null) minimapMat.Color = color;
    }
}

using Emberwake.Engine.Tweens;

public sealed partial class PlayerMovement
{
    private const float LookAtSeconds = 1f;

    // Footfalls follow the distance walked; a footfall that has started rings out when the player stops.
    private FootfallStride _stride;

    protected override void OnPhysicsTick()
    {
        var input = World.Input;
        var gm = GameManager.Instance;
        if (gm == null) return;
        if (input.PointerDown)
        {
            duration = 0f;
            curPos = Transform.Position;
            mouseDownState = UIManager.Instance?.currState ?? Enums.UISTATE.MENU;
        }
        if (gm.isGamePaused)
        {
            joystick?.Reset();
            return;
        }
        var life = ResourceManager.Instance?.playerLife;
        if (gm.isGameEnded || (life != null && life.curLife == 0f))
        {
            // A fallen player or an ended run walks no more, so no footstep may go on sounding.
            StopFootsteps();
            return;
        }
        if (input.PointerHeld) duration += Time.FixedDeltaTime;

        var stick = joystick?.Value ?? Vector2.Zero;
        if (ControlScheme.IsDirect(World)) WalkDirect(stick);
        else
        {
            Walk(stick.Y);
            Turn(stick.X, stick.Y);
        }
        if (isIdle && !isHiding) InteractWhileIdle(life);
        else if (!isIdle && objProgressBar?.lighter != null)
        {
            // A look-at toward a flammable object never completes once the player moves on.
            Transform.KillTweens();
            isInteract = false;
        }
        if (torch is { isOn: true } && objProgressBar?.shrine is { isLighted: false } && !objProgressBar.onInteract)
        {
            if (life != null && life.curLife <= 0f) return;
            objProgressBar.Activated();
        }
        if (templeArea && torch is { isOn: true } && oilTemple is { IsFireSet: false }) oilTemple.FireOil();
        if (input.PointerUp && rb != null) rb.AngularVelocity = Vector3.Zero;
        Terror(gm);
    }

    private void Walk(float y)
    {
        if (MathF.Abs(y) <= 0.05f)
        {
            Stand();
            return;
        }
        Stepping(y < -0.5f ? 0.5f : MathF.Abs(y));
        float step = StickSteering.Step(y, speed, Time.FixedDeltaTime);
        Transform.Position += Transform.Forward * step;
        Footfalls(MathF.Abs(step));
    }

    // Direct: the stick's way on the ground as the camera sees it; the same walking rules as Classic.
    private void WalkDirect(Vector2 stick)
    {
        float push = DirectSteering.Push(stick);
        if (push <= DirectSteering.DeadZone)
        {
            Stand();
            return;
        }
        Stepping(push);
        var before = Transform.Position;
        DirectSteering.Move(Transform, stick, DirectSteering.CameraYaw(), speed, Time.FixedDeltaTime);
        var moved = Transform.Position - before;
        Footfalls(MathF.Sqrt(moved.X * moved.X + moved.Z * moved.Z));
    }

    private void Stepping(float characterSpeed)
    {
        isIdle = false;
        isInteract = false;
        anim?.SetBool("Walk", true);
        anim?.SetBool("Interact", false);
        anim?.SetFloat("CharacterSpeed", characterSpeed);
        if (bar != null && bar.GameObject.ActiveSelf && bar.lighter != null && bar.shrine == null) bar.Deactivated(false);
    }

    private void Footfalls(float walked)
    {
        if (_stride.Walked(walked)) AudioManager.Instance?.PlayFootfall();
    }

    private void Stand()
    {
        isIdle = true;
        anim?.SetBool("Walk", false);
        anim?.SetFloat("CharacterSpeed", 0f);
        _stride.Halt();
    }

    // A fallen player or an ended run is silent at once: a footfall still ringing is cut.
    private static void StopFootsteps()
    {
        var footsteps = AudioManager.Instance?.audioSourceWalking;
        if (footsteps != null && footsteps.IsPlaying) footsteps.Stop();
    }

    private void Turn(float x, float y)
    {
        // StickSteering.Turn returns true for a sideways push even inside the threshold, where
        // nothing rotates, so such a push still ends idling.
        if (StickSteering.Turn(Transform, x, y, rotSpeed, forwardAngleTreshold)) isIdle = false;
    }

    private void InteractWhileIdle(PlayerLife? life)
    {
        bool torchOn = torch is { isOn: true };
        var objectBar = objProgressBar;
        if (objectBar?.lighter is { isBurning: false } && !objectBar.onInteract && !isInteract && torchOn)
        {
            isInteract = true;
            LookAtThenLight(objectBar);
        }
        else if (!torchOn && (life == null || life.curLife > 0f) && bar is { treasure: null, switchTrap: null })
        {
            // Levers and chests need no torch, so the interaction is dropped only when the
            // player's bar holds neither.
            KillInteract();
        }
        if (bar == null || bar.GameObject.ActiveSelf || isInteract) return;
        if (bar.switchTrap is { isEnabled: false } lever)
        {
            isInteract = true;
            LookAtThenPull(bar, lever);
        }
        else if (bar.treasure is { isOpen: false } chest)
        {
            isInteract = true;
            LookAtThenOpen(bar, chest);
        }
    }

    // PERF: each look-at lives in its own method, so the closure it captures is made only when a
    // look-at starts, not on every idle tick.
    private void LookAtThenLight(ObjectProgressBar objectBar) => TurnTo(objectBar.Transform.Position).OnComplete(() =>
    {
        if (objProgressBar != objectBar) return;
        anim?.SetBool("Interact", true);
        objectBar.Activated();
    });

    /// <summary>
    /// The lever is compared when the turn ends, not when it starts, so the result reflects where
    /// the player is by then.
    /// </summary>
    private void LookAtThenPull(ProgressBar playerBar, SwitchTrap lever) =>
        TurnTo(lever.Transform.Position).OnComplete(() => StartPlayerBar(playerBar.switchTrap == lever));

    private void LookAtThenOpen(ProgressBar playerBar, Treasure chest) => TurnTo(chest.Transform.Position).OnComplete(() =>
    {
        World.Log.Debug("Trying");
        StartPlayerBar(playerBar.treasure == chest);
    });

    // The character turns about the vertical only, so that it keeps walking over the ground after
    // facing something lower or higher than itself.
    private TweenHandle TurnTo(Vector3 point) => Transform.TweenLookAt(point, LookAtSeconds, yawOnly: true);

    // A look-at that ends after the player has left the object (or moved to another) starts nothing.
    private void StartPlayerBar(bool stillThere)
    {
        if (bar == null) return;
        if (!stillThere)
        {
            // Releases the flag set before the turn, so an idle player can start another
            // interaction without having to walk first.
            isInteract = false;
            return;
        }
        bar.GameObject.SetActive(true);
        bar.Activated();
    }
}

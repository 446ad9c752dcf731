using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Services.Vibration;
using Emberwake.Engine.Tweens;

/// <summary>
/// The player's own bar above its head, facing the camera, used at levers and treasure chests.
/// A fill that ends after the player has left its object (or stands at another one) acts on
/// nothing: the bar only empties and hides.
/// </summary>
public sealed class ProgressBar : Component
{
    public Camera? cam;
    public Enums.OBJECT objStatus;
    public LightedObject? lighter;
    public ShrineTutorial? shrineTutorial;
    public Shrine? shrine;
    public SwitchTrap? switchTrap;
    public Treasure? treasure;

    /// <summary>Scaled along x from 0 to 1 as the bar fills; its pivot is the bar's left end.</summary>
    public Transform? fillBar;
    public Sprite? colorBar;
    public bool firstTutor;

    private float progress;

    protected override void OnStart()
    {
        cam = World.Rendering.MainCamera;
        TemplateParts.Require(this, fillBar, "fill bar");
        TemplateParts.Require(this, colorBar, "bar sprite");
    }

    public void Reset()
    {
        objStatus = Enums.OBJECT.NULL;
        lighter = null;
        shrineTutorial = null;
        shrine = null;
        switchTrap = null;
        treasure = null;
        Deactivated(false);
    }

    public void Deactivated(bool setActive)
    {
        World.Tweens.Kill(this);
        fillBar?.KillTweens();
        SetProgress(0f);
        GameObject.SetActive(setActive);
    }

    public void Activated()
    {
        switch (objStatus)
        {
            case Enums.OBJECT.TORCH when lighter != null:
                var burning = lighter;
                Fill(Const.BAR_BURN, burning.burningTime, () => { if (lighter == burning) burning.BurnObject(); });
                break;
            case Enums.OBJECT.SHRINE when CurrentStage.FirstTutorialDone && shrine != null:
                var lit = shrine;
                Fill(Const.BAR_SHRINE, lit.callDuration, () => { if (shrine == lit) lit.ShrineActivated(); });
                break;
            case Enums.OBJECT.SHRINE when !CurrentStage.FirstTutorialDone && shrineTutorial != null:
                var tutorial = shrineTutorial;
                Fill(Const.BAR_SHRINE, tutorial.callDuration, () => { if (shrineTutorial == tutorial) tutorial.ShrineActivated(); });
                break;
            case Enums.OBJECT.LEVER when switchTrap != null:
                var lever = switchTrap;
                Fill(Const.BAR_INTERACT, Const.BASE_LEVER_INTERACT, () => { if (switchTrap == lever) lever.ActivateLever(); });
                break;
            case Enums.OBJECT.TREASURE when treasure != null:
                var chest = treasure;
                Fill(Const.BAR_INTERACT, Const.BASE_TREASURE_INTERACT, () => { if (treasure == chest) chest.Open(); });
                break;
        }
    }

    protected override void OnLateUpdate()
    {
        cam ??= World.Rendering.MainCamera;
        if (cam == null) return;
        var rotation = cam.Transform.Rotation;
        Transform.LookAt(Transform.Position + Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Transform(Vector3.UnitY, rotation));
    }

    // The fill runs on its own value, so a template without the fill transform still completes.
    private void SetProgress(float value)
    {
        progress = value;
        if (fillBar == null) return;
        var s = fillBar.LocalScale;
        fillBar.LocalScale = new Vector3(value, s.Y, s.Z);
    }

    private void Fill(Color color, float duration, Action effect)
    {
        World.Services.Vibration.Play(HapticKind.HeavyImpact);
        if (colorBar != null) colorBar.Color = color;
        progress = 0f;
        World.Tweens.To(() => progress, SetProgress, 1f, duration, this).SetEase(Ease.Linear).OnComplete(() =>
        {
            World.Services.Vibration.Vibrate(ObjectProgressBar.CompletionVibration);
            effect();
            Deactivated(false);
        });
    }
}

using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Tweens;

/// <summary>
/// A shrine the player lights by standing at it with the torch lit. Lit, it shows its light and
/// flare and grows a beam toward the gate's jewel; the stage's shrine type may add a rule (a hidden
/// order, or a time limit during which the beams thin out and turn from green to yellow to red).
/// </summary>
public sealed class Shrine : Component
{
    public ObjectProgressBar? objProgressBar;
    public GameObject? light;
    public bool isLighted;
    public Gate? gate;
    public ShrineLightPointerCyclinder? lightPointerCyclinder;
    public GameObject? megaFlare;
    public Material? lightMaterial;
    public Color emissionColor;
    public float callDuration = 3f;
    public TweenHandle scaleTweenX, scaleTweenY, colorTween, emissionTween;

    protected override void OnStart()
    {
        objProgressBar ??= GameObject.GetComponentInChildren<ObjectProgressBar>(includeInactive: true);
        TemplateParts.Require(this, light, "light");
        TemplateParts.Require(this, megaFlare, "flare");
        TemplateParts.Require(this, lightMaterial, "light material");
        TemplateParts.Require(this, objProgressBar, "interaction bar");
        TemplateParts.Require(this, FindBeam(), "beam");
    }

    public void ShrineActivated()
    {
        light?.SetActive(true);
        var beam = FindBeam();
        if (beam != null)
        {
            float w = Const.BASE_SHRINE_LINE_WIDTH;
            beam.Transform.LocalScale = new Vector3(w, w, beam.Transform.LocalScale.Z);
            beam.Activate();
            if (gate?.jewel != null) beam.Transform.LookAt(gate.jewel.Position);
        }
        megaFlare?.SetActive(true);
        isLighted = true;
        gate?.UpdateShrine();

        var stage = CurrentStage.Data();
        switch (StageManager.Instance?.shrineType)
        {
            case Enums.SHRINE_TYPE.ORDER:
                stage?.OrderTypeShrine();
                break;
            case Enums.SHRINE_TYPE.TIME_LIMIT:
                SetLightColor(Const.SHRINE_TIMER_GREEN);
                SetEmission(Const.SHRINE_TIMER_GREEN);
                stage?.ShrineTimer();
                break;
        }
        if (gate != null) UIManager.Instance?.ShrineLeft(stage?.ShrineLeft() ?? gate.ShrineLighted(), gate.shrines.Count);
    }

    public void ShrineDeactivated()
    {
        FindBeam()?.Deactivate();
        light?.SetActive(false);
        isLighted = false;
        objProgressBar?.Reset();
        megaFlare?.SetActive(false);
    }

    /// <summary>The time-limit display: over <paramref name="duration"/> the beam thins to nothing and turns yellow, then red.</summary>
    public void ShrineTimerTween(float duration)
    {
        var beam = FindBeam();
        if (beam != null)
        {
            scaleTweenX = beam.Transform.TweenScaleAxis(Axis.X, 0f, duration).SetEase(Ease.InCubic);
            scaleTweenY = beam.Transform.TweenScaleAxis(Axis.Y, 0f, duration).SetEase(Ease.InCubic);
        }
        float third = duration / 3f;
        colorTween = ColorStep(Const.SHRINE_TIMER_YELLOW, third, () => colorTween = ColorStep(Const.SHRINE_TIMER_RED, third, null));
        emissionTween = EmissionStep(Const.SHRINE_TIMER_YELLOW, third, () => emissionTween = EmissionStep(Const.SHRINE_TIMER_RED, third, null));
    }

    /// <summary>Freezes the time-limit display where it is.</summary>
    public void ShrineTimerKillTween()
    {
        scaleTweenX.Kill();
        scaleTweenY.Kill();
        colorTween.Kill();
        emissionTween.Kill();
    }

    private ShrineLightPointerCyclinder? FindBeam() =>
        lightPointerCyclinder ??= light?.GetComponentInChildren<ShrineLightPointerCyclinder>(includeInactive: true);

    private TweenHandle ColorStep(Color to, float seconds, Action? then)
    {
        var mat = lightMaterial;
        if (mat == null) return default;
        return World.Tweens.To(() => mat.Color, c => mat.Color = c, to, seconds, this).SetEase(Ease.Linear).OnComplete(then);
    }

    private TweenHandle EmissionStep(Color to, float seconds, Action? then) =>
        World.Tweens.To(() => emissionColor, SetEmission, to, seconds, this).SetEase(Ease.Linear).OnComplete(then);

    private void SetLightColor(Color color)
    {
        if (lightMaterial != null) lightMaterial.Color = color;
    }

    private void SetEmission(Color color)
    {
        emissionColor = color;
        lightMaterial?.SetColor("_EmissionColor", color);
    }
}

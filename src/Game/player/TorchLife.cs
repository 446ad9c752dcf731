using Emberwake.Engine.Animation;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Tweens;

/// <summary>
/// Lights and puts out the player's torch. Lit, it shows its fire and opens the fog over 2.5 s;
/// out, the fog closes again over 2.5 s. The fog tweens are free tweens on the camera's fog, so a
/// toggle while they run starts a second pair whose values win when they finish last.
/// </summary>
public sealed class TorchLife : Component
{
    public const float FogSeconds = 2.5f;

    public GameObject? fireParticle;

    /// <summary>The torch light's flicker; it flickers by itself.</summary>
    public Light? flickers;
    public Animator? anim;
    public DistanceFog? fogSettings;
    public bool isOn;

    private ProgressBar? ownBar;

    protected override void OnCreate() => fogSettings = MainFog();

    protected override void OnStart()
    {
        anim ??= GameObject.GetComponent<Animator>();
        ownBar = GameObject.GetComponentInChildren<ProgressBar>(includeInactive: true);
        DisableTorch();
    }

    public void EnableTorch()
    {
        if (!HasFire()) return;
        anim?.SetBool("Torch", true);
        fireParticle!.SetActive(true);
        Transform.KillTweens();
        TweenFog(Const.BASE_FOG_FAR_TORCH, Const.BASE_FOG_FADE_TORCH, Ease.OutExpo);
        isOn = true;
        AudioManager.Instance?.PlaySound(Enums.SFX.LIGHT_UP);
    }

    public void DisableTorch()
    {
        if (!HasFire()) return;
        anim?.SetBool("Torch", false);
        if (ownBar != null && ownBar.GameObject.ActiveSelf) ownBar.Deactivated(false);
        fireParticle!.SetActive(false);
        isOn = false;
        Transform.KillTweens();
        TweenFog(Const.BASE_FOG_FAR, Const.BASE_FOG_FADE, Ease.InQuad);
        AudioManager.Instance?.PlaySound(Enums.SFX.LIGHT_UP);
    }

    private bool HasFire()
    {
        if (fireParticle != null) return true;
        VixLog.E("FireParticle hasn't been placed yet!");
        return false;
    }

    private void TweenFog(float far, float fade, Ease ease)
    {
        fogSettings ??= MainFog();
        var fog = fogSettings;
        if (fog == null) return;
        World.Tweens.To(() => fog.Far, v => fog.Far = v, far, FogSeconds).SetEase(ease);
        World.Tweens.To(() => fog.Fade, v => fog.Fade = v, fade, FogSeconds).SetEase(ease);
    }

    private DistanceFog? MainFog() => World.Rendering.MainCamera?.GameObject.GetComponent<DistanceFog>();
}

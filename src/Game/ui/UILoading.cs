using Emberwake.Engine.Animation;

/// <summary>The loading screen of the boot; it fades out when the boot ends.</summary>
public sealed class UILoading : Component
{
    public Animator? anim;

    public void FadeOutLoading() => StartRoutine(_FadeOutLoading());

    public IEnumerator _FadeOutLoading()
    {
        anim?.Play("FadeOutLoading");
        yield return new WaitForSeconds(0.5f);
        GameObject.SetActive(false);
    }
}

using Emberwake.Engine.Tweens;
using Emberwake.Engine.UI;

/// <summary>The stage title the two transitions show over the HUD: faded in on real time, faded out after a while.</summary>
internal static class StageTitle
{
    public static void Show(Text? title, float seconds)
    {
        if (title == null) return;
        title.TweenAlpha(1f, seconds).SetRealTime();
    }

    public static void Name(Text? title, int stageIndex)
    {
        if (title != null) title.Content = "Stage " + (stageIndex + 1);
    }

    public static void FadeOut(Text? title, float delay)
    {
        if (title == null) return;
        title.World.Tweens.Kill(title);
        title.TweenAlpha(0f, 3f).SetDelay(delay);
    }
}

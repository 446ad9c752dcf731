using Emberwake.Engine.Animation;
using Emberwake.Engine.UI;

/// <summary>
/// Base of the menu-side screens: the widgets are looked up once, the first time the screen is
/// enabled or runs its first frame, whichever comes first (the screen state machine calls the
/// enable operation before the screen object is first shown). Fields a template already set are kept.
/// </summary>
public abstract class MenuScreen : Component
{
    private bool _bound;

    protected string ScreenName => GetType().Name;

    /// <summary>Looks the widgets up and connects them; runs once.</summary>
    protected void Bind()
    {
        if (_bound) return;
        _bound = true;
        FindWidgets();
        Connect();
    }

    protected override void OnStart() => Bind();

    protected abstract void FindWidgets();

    protected virtual void Connect() { }

    protected T? Find<T>(T? current, string name) where T : class => current ?? Widgets.Find<T>(GameObject, name, ScreenName);

    protected GameObject? FindObject(GameObject? current, string name) => current ?? Widgets.Object(GameObject, name, ScreenName);

    /// <summary>The animator of the screen root.</summary>
    protected Animator? RootAnimator(Animator? current) => current ?? Widgets.Find<Animator>(GameObject, GameObject.Name, ScreenName);

    /// <summary>Looks up button <paramref name="i"/> of a two-button dialog with its press fill and animator.</summary>
    protected Button? DialogButton(Button? current, string name, Image?[] fills, Animator?[] anims, int i)
    {
        var button = Find(current, name);
        fills[i] ??= Widgets.PressFill(button, ScreenName);
        anims[i] ??= Widgets.ButtonAnimator(button, ScreenName);
        return button;
    }

    /// <summary>A dialog shown again: its buttons breathe and their press fills are cleared.</summary>
    protected static void Rearm(Image?[] fills, Animator?[] anims)
    {
        foreach (var a in anims) Enable(a, true);
        foreach (var i in fills) if (i != null) i.FillAmount = 0f;
    }

    /// <summary>Makes <paramref name="widget"/> the button Enter (or pad A) presses before the arrows are used.</summary>
    protected void ArmFocus(Selectable? widget) => World.UI.Focus.Arm(widget);

    protected static void Click() => AudioManager.Instance?.PlaySound(Enums.SFX.CLICK);

    protected static void Fill(Image? image) { if (image != null) image.FillAmount = 1f; }

    protected static void Interactable(Button? button, bool value) { if (button != null) button.Interactable = value; }

    protected static void Enable(Animator? anim, bool value) { if (anim != null) anim.Enabled = value; }

    protected static void SetText(Text? text, string value) { if (text != null) text.Content = value; }
}

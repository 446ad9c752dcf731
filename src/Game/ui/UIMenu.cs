using System.Numerics;
using Emberwake.Engine.Animation;
using Emberwake.Engine.UI;
using Quillfen;

/// <summary>
/// The main menu: chapter select, upgrades and settings, plus the quest screen and the shop, which
/// have no screen state of their own and are shown over the menu state. Each press fades the menu
/// out and changes screen 0.33 s later.
/// </summary>
public sealed class UIMenu : MenuScreen
{
    /// <summary>Button order: chapter select, upgrades, settings, quests, shop.</summary>
    public static readonly string[] ButtonNames = { "chapterSelect", "research", "settings", "quests", "shop" };

    public Button? chapterSelect, research, settings;

    /// <summary>Open the quest screen and the shop.</summary>
    public Button? quests, shop;

    public Animator? anim;
    public Image?[] buttonPressed = new Image?[ButtonNames.Length];
    public Animator?[] buttonAnim = new Animator?[ButtonNames.Length];
    public GameObject? canUpgrade;

    /// <summary>Badge on the quest button: a quest waits to be claimed.</summary>
    public GameObject? canClaim;
    public bool canPressed = true;

    /// <summary>The shop panel, loaded the first time it is opened.</summary>
    public UIShop? uiShop;

    public void EnableUIMenu()
    {
        Bind();
        for (int k = 0; k < ButtonNames.Length; k++)
        {
            Enable(buttonAnim[k], true);
            Interactable(Button(k), true);
            if (buttonPressed[k] != null) buttonPressed[k]!.FillAmount = 0f;
        }
        // Skill points and fang change away from the upgrade screen (a run's pay, the shop), so the
        // badge is worked out afresh each time the menu shows.
        var upgrade = UIManager.Instance?.uiUpgrade;
        upgrade?.CheckSkillPoint();
        canUpgrade?.SetActive(upgrade?.canUpgrade == true);
        canClaim?.SetActive(UIManager.Instance?.uiQuest?.AnyClaimable() == true);
        if (UIManager.Instance != null) UIManager.Instance.canPressed = true;
        canPressed = true;
        ArmFocus(chapterSelect);
    }

    public void ChapterSelect() => Press(0);

    public void Research() => Press(1);

    public void Settings() => Press(2);

    /// <summary>Opens the quest screen over the menu state.</summary>
    public void Quests() => Press(3);

    /// <summary>Opens the shop over the menu state.</summary>
    public void Shop() => Press(4);

    public void TransitionScreen() => anim?.Play("FadeOutMenu");

    private void Press(int k)
    {
        if (!canPressed) return;
        Click();
        if (UIManager.Instance != null) UIManager.Instance.canPressed = false;
        for (int i = 0; i < ButtonNames.Length; i++)
            if (i != k) Interactable(Button(i), false);
        TransitionScreen();
        Fill(buttonPressed[k]);
        Enable(buttonAnim[k], false);
        canPressed = false;
        Chronos.WaitOnSecond(() => Open(k), 0.33f);
    }

    private void Open(int k)
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        switch (k)
        {
            case 0: ui.UIState(Enums.UISTATE.CHAPTERSELECT); break;
            case 1: ui.UIState(Enums.UISTATE.RESEARCH); break;
            case 2: ui.UIState(Enums.UISTATE.SETTINGS); break;
            case 3:
                ui.mainMenu?.SetActive(false);
                ui.questScreen?.SetActive(true);
                ui.uiQuest?.EnableUIQuest();
                break;
            case 4:
                uiShop ??= LoadShop(ui);
                if (uiShop == null) { ui.UIState(Enums.UISTATE.MENU); return; }
                ui.mainMenu?.SetActive(false);
                uiShop.GameObject.SetActive(true);
                uiShop.EnableUIShop();
                break;
        }
    }

    private UIShop? LoadShop(UIManager ui)
    {
        var template = World.Resources.LoadPrefab(Const.UI_PATH + "Shop");
        var go = template == null ? null : World.Instantiate(template, ui.canvas);
        if (go == null)
        {
            VixLog.W("The shop panel \"" + Const.UI_PATH + "Shop\" is missing", "UI");
            return null;
        }
        go.SetActive(false);
        return go.GetComponent<UIShop>();
    }

    private Button? Button(int k) => k switch { 0 => chapterSelect, 1 => research, 2 => settings, 3 => quests, _ => shop };

    protected override void FindWidgets()
    {
        anim ??= GameObject.GetComponent<Animator>();
        chapterSelect = Find(chapterSelect, "chapterSelect");
        research = Find(research, "research");
        settings = Find(settings, "settings");
        quests ??= GameObject.Transform.FindDeep("quests")?.GameObject.GetComponent<Button>() ?? ExtraButton("quests", "Quests", research);
        shop ??= GameObject.Transform.FindDeep("shop")?.GameObject.GetComponent<Button>() ?? ExtraButton("shop", "Shop", settings);
        for (int k = 0; k < ButtonNames.Length; k++)
        {
            var button = Button(k);
            buttonPressed[k] ??= button?.GameObject.Transform.Find("buttonPressed")?.GameObject.GetComponent<Image>();
            buttonAnim[k] ??= button?.GameObject.GetComponent<Animator>();
        }
        canUpgrade = FindObject(canUpgrade, "canUpgrade");
        canClaim ??= quests?.Transform.FindDeep("canClaim")?.GameObject ?? Badge(quests);
    }

    /// <summary>
    /// A layout without the quest or shop button gets a smaller one beside <paramref name="beside"/>,
    /// so neither screen is out of reach.
    /// </summary>
    private Button? ExtraButton(string name, string caption, Button? beside)
    {
        var rect = beside?.GameObject.GetComponent<RectTransform>();
        if (rect == null) return null;
        // Not a warning: the screen is complete with the button it places itself.
        VixLog.D(ScreenName + ": the layout has no \"" + name + "\" button; one is placed beside \"" + beside!.GameObject.Name + "\"", "UI");
        var size = new Vector2(rect.SizeDelta.X * 0.6f, rect.SizeDelta.Y);
        var layout = new UiLayout(rect.AnchorMin, rect.AnchorMax, rect.Pivot,
            rect.AnchoredPosition + new Vector2(rect.SizeDelta.X + 20f, 0f), size);
        var button = UiBuilder.Button(beside.GameObject.Transform.Parent!.GameObject, name, layout, caption,
            beside.GameObject.GetComponent<Image>()?.Color ?? Emberwake.Engine.Maths.Color.Black, 26f, 14f);
        UiBuilder.Filled(button.GameObject, "buttonPressed", UiLayout.Stretch(), new Emberwake.Engine.Maths.Color(1f, 0.9f, 0.7f, 0.22f), FillMethod.Horizontal, amount: 0f);
        return button;
    }

    // The quest button's badge, drawn like the upgrade badge when the layout has none.
    private GameObject? Badge(Button? button)
    {
        if (button == null) return null;
        var look = canUpgrade?.GetComponent<Image>();
        var badge = UiBuilder.Panel(button.GameObject, "canClaim", UiLayout.At(UiAnchor.TopRight, new Vector2(12f, -12f), new Vector2(34f, 34f)),
            look?.Color ?? new Emberwake.Engine.Maths.Color(0.8f, 0.66f, 1f), cornerRadius: 17f, catchesPointer: false);
        badge.Sprite = look?.Sprite;
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    protected override void Connect()
    {
        chapterSelect?.OnClick.AddListener(ChapterSelect);
        research?.OnClick.AddListener(Research);
        settings?.OnClick.AddListener(Settings);
        quests?.OnClick.AddListener(Quests);
        shop?.OnClick.AddListener(Shop);
    }
}

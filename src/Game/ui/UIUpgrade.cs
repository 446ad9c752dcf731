/*
 * Sells levels of four skills for a skill point and fang, and gives everything back on a rewarded
 * reset. One index, 0 to 3, ties a skill's name, its widgets in skillDesc, its level in the save
 * and its effect text together, while UpgradeCost is asked with that index plus one. Preload
 * connects the upgrade and back buttons, and EnableUIUpgrade prepares each showing and selects a
 * skill after a short delay. The save holds the real state: Upgrade and ResetEarned change it
 * first and then call CheckSkillPoint, which redraws the texts and decides which buttons can be
 * pressed. SelectedSkill opens and closes the description panels as the icon toggles change.
 */
using System.Globalization;
using System.Numerics;
using Emberwake.Engine.Animation;
using Emberwake.Engine.Tweens;
using Emberwake.Engine.UI;
using Quillfen;

/// <summary>
/// The upgrade screen: a skill point and some fang raise one of four upgrades by a level; a reset,
/// paid by a rewarded video, returns every skill point and all the fang spent on upgrades.
/// Layout: one group per skill named after it ("Health", "Movement", "Interact", "Cooldown").
/// </summary>
public sealed class UIUpgrade : MenuScreen
{
    /// <summary>The skills' group names in the layout, which are also their analytics names.</summary>
    public static readonly string[] SkillNames = { "Health", "Movement", "Interact", "Cooldown" };

    /// <summary>
    /// The widgets of one skill. FindWidgets fills the ones the template left empty, and any may
    /// stay null when the layout lacks them, so users check before touching them.
    /// </summary>
    [Serializable]
    public sealed class SkillDescription
    {
        public GameObject? skillDescription;
        public Button? upgrade;
        public Text? level, effect, cost;

        /// <summary>Under the cost: why the upgrade button cannot be pressed, empty when it can.</summary>
        public Text? reason;
        public Toggle? icon;
        /// <summary>
        /// The marks shown while the skill can be bought: entry 0 sits under the icon, entry 1
        /// under the upgrade button.
        /// </summary>
        public GameObject?[] canUpgrade = new GameObject?[2];
        /// <summary>
        /// Objects that punch when a level is bought. When left empty, FindWidgets puts the level
        /// and effect texts here.
        /// </summary>
        public GameObject?[] upgradeText = Array.Empty<GameObject?>();
    }

    public SkillDescription[] skillDesc = { new(), new(), new(), new() };
    public Button? backMenu;
    public Text? skillPointText, goldText;
    public Animator? animDissolve, anim;
    public Toggle? activeToggle;
    public ToggleGroup? toggleGroup;
    public GameObject? resetUpgrade;
    public Button? resetUpgradeBtn;
    public GameObject? resetPanel;
    public Button? acceptReset, declineReset;
    public Animator? animReset;
    /// <summary>
    /// False during the first half second of a showing and again once leaving has begun, so
    /// BackMenu runs once per showing.
    /// </summary>
    public bool canPressed;
    /// <summary>
    /// The skill SelectedSkill handled last. 5 matches no skill, so the first selection is not
    /// taken for a repeat.
    /// </summary>
    public int lastClicked = 5;
    /// <summary>
    /// False until the first SelectedSkill call of a showing, which keeps the automatic selection
    /// silent.
    /// </summary>
    public bool playSound;
    public bool isResetPanel;

    /// <summary>A skill point is there to spend on an affordable upgrade; read by the menu's badge.</summary>
    public bool canUpgrade;

    /// <summary>
    /// Must run once: Bind guards itself against a second call, but the listeners added here would
    /// be added again and one press would then buy more than one level.
    /// </summary>
    public IEnumerator Preload()
    {
        Bind();
        for (int s = 0; s < skillDesc.Length; s++)
        {
            // The lambda needs its own copy. All lambdas share the loop variable s, which is 4 by
            // the time a button is pressed.
            int skill = s;
            skillDesc[s].upgrade?.OnClick.AddListener(() => Upgrade(skill));
        }
        backMenu?.OnClick.AddListener(BackMenu);
        yield return WaitForPhysicsTick.Instance;
        for (int s = 0; s < skillDesc.Length; s++) SetText(skillDesc[s].level, "Lvl. " + UpgradeLevel(s));
    }

    /// <summary>
    /// Redraws the whole screen from the save and recomputes canUpgrade. Call it after each change
    /// to skill points, fang or levels; without a save it leaves everything as it was.
    /// </summary>
    public void CheckSkillPoint()
    {
        var gm = GameManager.Instance;
        var save = gm?.saveData;
        if (gm == null || save == null) return;
        if (save.SkillPoint <= 0)
        {
            foreach (var d in skillDesc)
            {
                Interactable(d.upgrade, false);
                ShowAll(d.canUpgrade, false);
            }
            canUpgrade = false;
        }
        else
        {
            // Cleared before the loop because the loop only ever turns it on: one available skill
            // is enough.
            canUpgrade = false;
            for (int s = 0; s < skillDesc.Length; s++)
            {
                // Needs a level below the cap and enough fang. A cost of 120 with 100 fang is
                // refused, a cost of exactly 100 is accepted.
                bool available = UpgradeLevel(s) < SaveRange.Upgrade.Max && gm.UpgradeCost(s + 1, UpgradeLevel(s)) <= save.Gold;
                Interactable(skillDesc[s].upgrade, available);
                ShowAll(skillDesc[s].canUpgrade, available);
                canUpgrade |= available;
            }
        }
        for (int s = 0; s < skillDesc.Length; s++)
        {
            int level = UpgradeLevel(s);
            float cost = gm.UpgradeCost(s + 1, level);
            SetText(skillDesc[s].cost, cost.ToString(CultureInfo.InvariantCulture));
            SetText(skillDesc[s].reason, Reason(save.SkillPoint, cost, save.Gold));
            SetText(skillDesc[s].effect, Effect(gm, s, level));
            SetText(skillDesc[s].level, "Lvl. " + level);
        }
        SetText(skillPointText, "Skill Points: " + save.SkillPoint);
        SetText(goldText, save.Gold.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Why an upgrade of <paramref name="cost"/> fang cannot be bought now; "" when it can.</summary>
    public static string Reason(int skillPoints, float cost, int gold) =>
        skillPoints <= 0 ? "No skill point: gain a level to earn one"
        : cost > gold ? "Needs " + MathF.Ceiling(cost - gold).ToString(CultureInfo.InvariantCulture) + " more fang"
        : "";

    /// <summary>The effect line of a skill at a level, such as "+50 Health" or "-1.5% IT".</summary>
    public static string Effect(GameManager gm, int skill, int level) => skill switch
    {
        0 => "+" + (level * gm.u_BaseHealth) + " Health",
        1 => "+" + (level * gm.u_BaseMoveSpeed).ToString(CultureInfo.InvariantCulture) + "% MSPD",
        2 => "-" + (level * gm.u_BaseInteractTime).ToString(CultureInfo.InvariantCulture) + "% IT",
        _ => "-" + (level * gm.u_BaseTorchCooldown).ToString(CultureInfo.InvariantCulture) + "% LC",
    };

    /// <summary>
    /// Bind comes first because the steps below use the widgets, and this can run before the
    /// screen's first frame.
    /// </summary>
    public void EnableUIUpgrade()
    {
        Bind();
        var save = GameManager.Instance?.saveData;
        playSound = false;
        canPressed = false;
        // While the screen is open one skill stays selected; BackMenu lifts this so that it can
        // deselect them all.
        if (toggleGroup != null) toggleGroup.AllowSwitchOff = false;
        isResetPanel = false;
        resetPanel?.SetActive(false);
        if (save != null)
        {
            SetText(skillPointText, "Skill Points: " + save.SkillPoint);
            SetText(goldText, save.Gold.ToString(CultureInfo.InvariantCulture));
        }
        // The first showing starts on Health; later ones return to the toggle BackMenu remembered.
        activeToggle ??= skillDesc[0].icon;
        Chronos.WaitOnSecond(() => { if (activeToggle != null) activeToggle.IsOn = true; }, 0.15f, this);
        Chronos.WaitOnSecond(() => canPressed = true, 0.5f, this);
        CheckSkillPoint();
        // Comparing with true makes a missing ads manager count as not ready, which hides the
        // reset.
        bool ready = SDKController.Instance.adsManager?.IsRewardedVideoReady() == true;
        resetUpgrade?.SetActive(ready);
        // A player of level L has earned L - 1 points. At level 5 with 4 points unspent nothing
        // was bought, so there is nothing to reset.
        if (save != null && save.Level == save.SkillPoint + 1) resetUpgrade?.SetActive(false);
    }

    /// <summary>
    /// Runs from the icon toggles' listeners, and directly when all skills are deselected. An index
    /// outside the array is ignored.
    /// </summary>
    public void SelectedSkill(bool active, int skill)
    {
        if (skill < 0 || skill >= skillDesc.Length) return;
        var d = skillDesc[skill];
        if (d.icon != null) d.icon.IsOn = active;
        d.icon?.Transform.KillTweens();
        if (playSound) Click();
        playSound = true;
        // Selecting the same skill again stops here, so the dissolve and the panel do not start
        // over.
        if (active && lastClicked == skill) return;
        animDissolve?.Play("UpgradeDissolve", 0f);
        var panel = d.skillDescription;
        // The panel switches 0.15 seconds after the scaling starts, halfway through it; without an
        // icon to scale it switches at once.
        if (d.icon != null)
            d.icon.Transform.TweenScale(active ? 1.3f : 1f, 0.3f)
                .OnPlay(() => Chronos.WaitOnSecond(() => panel?.SetActive(active), 0.15f, this));
        else panel?.SetActive(active);
        lastClicked = skill;
    }

    /// <summary>
    /// Takes the price, raises the level and spends the point, then redraws. Does nothing without a
    /// save, for an unknown skill or at the highest level.
    /// </summary>
    public void Upgrade(int skill)
    {
        var gm = GameManager.Instance;
        var save = gm?.saveData;
        if (gm == null || save == null || skill < 0 || skill >= skillDesc.Length || UpgradeLevel(skill) >= SaveRange.Upgrade.Max) return;
        Click();
        // Read before SetLevel, since the price depends on the current level. The same whole
        // number leaves Gold and enters TotalFangSpent, so a reset returns exactly what was paid:
        // 250 fang less 100 leaves 150, with 100 more to give back.
        int cost = (int)gm.UpgradeCost(skill + 1, UpgradeLevel(skill));
        save.Gold -= cost;
        save.TotalFangSpent += cost;
        foreach (var punch in skillDesc[skill].upgradeText)
        {
            if (punch == null) continue;
            var t = punch.Transform;
            // A quick second press would otherwise punch from a half-finished scale, so the old
            // tween is stopped and the size restored first.
            t.KillTweens();
            t.LocalScale = Vector3.One;
            t.TweenPunchScale(new Vector3(0.5f), 0.25f, 10, 0.5f).OnComplete(() => t.LocalScale = Vector3.One);
        }
        int level = UpgradeLevel(skill) + 1;
        SetLevel(save, skill, level);
        SetText(skillDesc[skill].level, "Lvl. " + level);
        GameAnalytics.Upgrade(skill, level);
        save.SkillPoint -= 1;
        UIQuest.Count(Enums.QUEST_GOAL.UPGRADES_BOUGHT, 1);
        UIQuest.Count(Enums.QUEST_GOAL.FANG_SPENT, cost);
        CheckSkillPoint();
    }

    /// <summary>
    /// Gives 0 without a save or for an unknown index, so callers can draw a level without
    /// checking.
    /// </summary>
    public int UpgradeLevel(int skillID)
    {
        var save = GameManager.Instance?.saveData;
        if (save == null) return 0;
        return skillID switch
        {
            0 => save.Upgrade_Health,
            1 => save.Upgrade_MovementSpeed,
            2 => save.Upgrade_InteractTime,
            3 => save.Upgrade_TorchCooldown,
            _ => 0,
        };
    }

    /// <summary>
    /// The writing side of UpgradeLevel: both must map an index to the same save field.
    /// </summary>
    private static void SetLevel(SaveData save, int skill, int level)
    {
        switch (skill)
        {
            case 0: save.Upgrade_Health = level; break;
            case 1: save.Upgrade_MovementSpeed = level; break;
            case 2: save.Upgrade_InteractTime = level; break;
            case 3: save.Upgrade_TorchCooldown = level; break;
        }
    }

    public void BackMenu()
    {
        if (!canPressed) return;
        Click();
        if (toggleGroup != null)
        {
            toggleGroup.AllowSwitchOff = true;
            // Remembered before the loop below switches the toggles off, after which the group
            // would have no active one.
            activeToggle = toggleGroup.ActiveToggle ?? activeToggle;
        }
        canPressed = false;
        anim?.Play("CloseUpgrade");
        for (int s = 0; s < skillDesc.Length; s++) SelectedSkill(false, s);
        Chronos.WaitOnSecond(() =>
        {
            UIManager.Instance?.UIState(Enums.UISTATE.MENU);
            // The deselecting loop leaves lastClicked at 3. Without this, choosing Cooldown first
            // on the next showing would count as a repeat and its panel would stay closed.
            lastClicked = 5;
        }, 0.5f, this);
    }

    public void ResetUpgrade()
    {
        Click();
        resetPanel?.SetActive(true);
        isResetPanel = true;
    }

    /// <summary>The reset happens only when the video's reward is earned; otherwise nothing changes.</summary>
    public void AcceptReset()
    {
        Click();
        var ads = SDKController.Instance.adsManager;
        if (ads == null) return;
        ads.ShowRewardedVideo(ResetEarned, null);
    }

    /// <summary>
    /// Returns the points from the level, not from a tally: level 6 gives 5 points back whatever
    /// was bought.
    /// </summary>
    private void ResetEarned()
    {
        var save = GameManager.Instance?.saveData;
        if (save == null) return;
        for (int s = 0; s < skillDesc.Length; s++) SetLevel(save, s, 0);
        save.SkillPoint = save.Level - 1;
        save.Gold += save.TotalFangSpent;
        // Cleared only after it was added to Gold, so that the next reset does not pay the same
        // fang again.
        save.TotalFangSpent = 0;
        resetUpgrade?.SetActive(false);
        resetPanel?.SetActive(false);
        CheckSkillPoint();
        isResetPanel = false;
    }

    public void DeclineReset()
    {
        Click();
        animReset?.Play("CloseResetUpgrade");
        isResetPanel = false;
        // Hiding waits half a second to let the closing animation be seen.
        Chronos.WaitOnSecond(() => resetPanel?.SetActive(false), 0.5f, this);
    }

    /// <summary>Deselects all four skills without leaving.</summary>
    public void DeactiveSkillDescription()
    {
        for (int s = 0; s < skillDesc.Length; s++) SelectedSkill(false, s);
    }

    protected override void FindWidgets()
    {
        anim ??= GameObject.GetComponent<Animator>();
        for (int s = 0; s < skillDesc.Length; s++)
        {
            var group = FindObject(null, SkillNames[s]);
            if (group == null) continue;
            var d = skillDesc[s];
            string screen = ScreenName + "/" + SkillNames[s];
            d.icon ??= Widgets.Find<Toggle>(group, "icon", screen);
            CentrePivot(d.icon);
            d.skillDescription ??= Widgets.Object(group, "skillDescription", screen);
            d.upgrade ??= Widgets.Find<Button>(group, "upgrade", screen);
            d.level ??= Widgets.Find<Text>(group, "level", screen);
            d.effect ??= Widgets.Find<Text>(group, "effect", screen);
            d.cost ??= Widgets.Find<Text>(group, "cost", screen);
            d.reason ??= Widgets.Find<Text>(group, "reason", screen);
            // Two objects share the name canUpgrade, so each search starts from its own parent,
            // and the icon and button must be found before this.
            d.canUpgrade[0] ??= d.icon?.Transform.FindDeep("canUpgrade")?.GameObject;
            d.canUpgrade[1] ??= d.upgrade?.Transform.FindDeep("canUpgrade")?.GameObject;
            if (d.upgradeText.Length == 0) d.upgradeText = new[] { d.level?.GameObject, d.effect?.GameObject };
        }
        backMenu = Find(backMenu, "backMenu");
        skillPointText = Find(skillPointText, "skillPointText");
        goldText = Find(goldText, "goldText");
        animDissolve = Find(animDissolve, "animDissolve");
        toggleGroup ??= GameObject.GetComponentInChildren<ToggleGroup>(includeInactive: true);
        resetUpgrade = FindObject(resetUpgrade, "resetUpgrade");
        resetUpgradeBtn = Find(resetUpgradeBtn, "resetUpgradeBtn");
        resetPanel = FindObject(resetPanel, "resetPanel");
        acceptReset = Find(acceptReset, "acceptReset");
        declineReset = Find(declineReset, "declineReset");
        animReset ??= resetPanel?.GetComponent<Animator>();
    }

    /// <summary>
    /// Connects the icons and the reset controls; the upgrade and back buttons are connected in
    /// Preload.
    /// </summary>
    protected override void Connect()
    {
        for (int s = 0; s < skillDesc.Length; s++)
        {
            int skill = s;
            skillDesc[s].icon?.OnValueChanged.AddListener(value => SelectedSkill(value, skill));
        }
        resetUpgradeBtn?.OnClick.AddListener(ResetUpgrade);
        acceptReset?.OnClick.AddListener(AcceptReset);
        declineReset?.OnClick.AddListener(DeclineReset);
    }

    /// <summary>Moves an icon's pivot to its centre without moving it, so that its selection grows it in place.</summary>
    private static void CentrePivot(Toggle? icon)
    {
        var rect = icon?.GameObject.GetComponent<RectTransform>();
        if (rect == null) return;
        var centre = new Vector2(0.5f, 0.5f);
        // Uses the old pivot, so it must come before the pivot is set. With pivot (0, 0) and size
        // 80 by 40 the position shifts by (40, 20), which cancels the pivot's move.
        rect.AnchoredPosition += (centre - rect.Pivot) * rect.SizeDelta;
        rect.Pivot = centre;
    }

    private static void ShowAll(GameObject?[] objects, bool show)
    {
        foreach (var o in objects) o?.SetActive(show);
    }
}

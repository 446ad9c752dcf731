using Emberwake.Engine.UI;
using Quillfen;

/// <summary>
/// The chapter select: energy with the countdown to the next unit, level and experience, and the
/// chapter maps loaded into <see cref="panel"/> at boot, each carrying its <see cref="Chapter"/> card.
/// </summary>
public sealed class UIChapterSelect : MenuScreen, IEnergyDisplay
{
    public Button? backMenu;
    public Transform? panel;
    public List<Chapter?> chapter = new(new Chapter?[Const.MAX_CHAPTER]);
    public List<GameObject?> chapterGO = new(new GameObject?[Const.MAX_CHAPTER]);
    public Slider? expBar;
    public Text? lvlText, energyText, textTimer, levelInformation;

    public IEnumerator Preload()
    {
        Bind();
        // Both lists shrink to two entries here, so later code must go by Count, not by
        // MAX_CHAPTER alone.
        chapterGO = new List<GameObject?> { null, null };
        chapter = new List<Chapter?> { null, null };
        for (int i = 0; i < 2; i++)
        {
            // The callback captures this copy; the loop's own variable is shared between passes
            // and could have moved on when the callback runs.
            int index = i;
            var path = Const.CHAPTER_PATH + "Map" + i;
            if (World.Resources.Contains(path))
            {
                // Without a panel the maps hang directly under the screen.
                var parent = panel ?? Transform;
                // Run inline: this screen is hidden during the boot, and a hidden object's own routines do not run.
                yield return PreLoader.Load(path, go => chapterGO[index] = go, parent, true);
                if (chapterGO[index] != null) chapter[index] = PreLoader.Get<Chapter>(chapterGO[index]!);
            }
            else VixLog.W("The chapter map \"" + path + "\" is missing", "UI");
            yield return WaitForPhysicsTick.Instance;
        }
    }

    public void CheckAvailableChapter()
    {
        // Every card, the ones of chapters not open yet too, so each one's lock and hint are current.
        for (int i = 0; i < chapter.Count; i++) chapter[i]?.CheckAvailable();
    }

    public void EnableUIChapterSelect()
    {
        Bind();
        var gm = GameManager.Instance;
        var save = gm?.saveData;
        if (gm == null || save == null) return;
        save.energyDisplay = this;
        ShowEnergy(save.Energy + "/" + Const.MAX_ENERGY);
        if (save.Energy >= Const.MAX_ENERGY) ShowEnergyTimer("");
        int requirement = gm.ExpRequirement(save.Level);
        if (expBar != null)
        {
            expBar.MaxValue = requirement;
            expBar.Value = save.Experience;
        }
        SetText(lvlText, save.Level.ToString());
        SetText(levelInformation, "Exp. Requirement To Next Level: " + (requirement - save.Experience));
        // Enter starts the latest chapter that can be played, never a card that stays locked.
        int latest = Math.Clamp(save.LatestChapter, 1, Math.Min(chapter.Count, Const.MAX_CHAPTER));
        ArmFocus(chapter.Count > 0 ? chapter[latest - 1]?.startGame : null);
    }

    public void BackMenu()
    {
        Click();
        UIManager.Instance?.UIState(Enums.UISTATE.MENU);
    }

    public void ShowEnergy(string text) => SetText(energyText, text);

    public void ShowEnergyTimer(string text) => SetText(textTimer, text);

    protected override void FindWidgets()
    {
        backMenu = Find(backMenu, "backMenu");
        panel ??= FindObject(null, "panel")?.Transform;
        expBar = Find(expBar, "expBar");
        lvlText = Find(lvlText, "lvlText");
        energyText = Find(energyText, "energyText");
        textTimer = Find(textTimer, "textTimer");
        levelInformation = Find(levelInformation, "levelInformation");
    }

    protected override void Connect() => backMenu?.OnClick.AddListener(BackMenu);
}

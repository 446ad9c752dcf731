using Quillfen;

/// <summary>
/// The player's progress in memory, mirrored to the preference store: every setter writes its key
/// at once. <see cref="Preload"/> loads everything once, during the game manager's preparation.
/// </summary>
public sealed partial class SaveData : Component
{
    private int g, d, l, x, sp, e, lc, tc, u_h, u_s, u_t, u_c, tfs;
    private bool ftc;

    public QuestCompletion? questCompletion;
    public QuestProgress? questProgress;
    public DailyQuestCompletion? dailyQuestCompletion;
    public DailyQuestProgress? dailyQuestProgress;
    public global::TutorialCompletion? tutorialCompletion;

    public int Gold { get => g; set => Store(ref g, SaveKeys.Gold, value); }
    public int Diamond { get => d; set => Store(ref d, SaveKeys.Diamond, value); }
    public int SkillPoint { get => sp; set => Store(ref sp, SaveKeys.SkillPoint, value); }
    public int Level { get => l; set => Store(ref l, SaveKeys.Level, value); }
    public int Energy { get => e; set => Store(ref e, SaveKeys.Energy, value); }
    public int Experience { get => x; set => Store(ref x, SaveKeys.Experience, value); }
    public int LatestChapter { get => lc; set => Store(ref lc, SaveKeys.LatestChapter, value); }
    public int Upgrade_Health { get => u_h; set => Store(ref u_h, SaveKeys.UpgradeHealth, value); }
    public int Upgrade_MovementSpeed { get => u_s; set => Store(ref u_s, SaveKeys.UpgradeMovementSpeed, value); }
    public int Upgrade_InteractTime { get => u_t; set => Store(ref u_t, SaveKeys.UpgradeInteractTime, value); }
    public int Upgrade_TorchCooldown { get => u_c; set => Store(ref u_c, SaveKeys.UpgradeTorchCooldown, value); }
    public int TotalFangSpent { get => tfs; set => Store(ref tfs, SaveKeys.TotalFangSpent, value); }
    public int TutorialCompletion { get => tc; set => Store(ref tc, SaveKeys.TutorialCompletion, value); }

    public bool FirstTutorialCompletion
    {
        get => ftc;
        set
        {
            ftc = value;
            PlayerPrefsExt.SetBool(World.Prefs, SaveKeys.FirstTutorialCompletion, value);
        }
    }

    /// <summary>Tier count of accumulative quest <paramref name="type"/> (1-based).</summary>
    public static int MaximumAccumulativeQuest(int type) => type switch
    {
        1 => 25,
        2 => 8,
        3 => 5,
        4 => 10,
        5 => 6,
        _ => 5,
    };

    public void Preload()
    {
        var prefs = World.Prefs;
        questCompletion = new QuestCompletion(prefs);
        questProgress = new QuestProgress(prefs);
        dailyQuestCompletion = new DailyQuestCompletion(prefs);
        dailyQuestProgress = new DailyQuestProgress(prefs);
        tutorialCompletion = new global::TutorialCompletion(prefs);

        // Through the container setters, so every one of these keys exists after the first start;
        // in one batch, so a first start writes its hundred defaults to disk once.
        using (prefs.Batch())
        {
            for (int i = 0; i < Const.MAX_ACCUMULATIVE_QUEST; i++)
            {
                for (int j = 0; j < MaximumAccumulativeQuest(i + 1); j++)
                    questCompletion[i, j] = PlayerPrefsExt.GetBool(prefs, SaveKeys.QuestCompletion(i, j), false);
                questProgress[i] = prefs.GetInt(SaveKeys.Indexed(SaveKeys.QuestProgressPrefix, i), 0);
            }
            for (int i = 0; i < Const.MAX_DAILY_QUEST; i++)
            {
                dailyQuestCompletion[i] = PlayerPrefsExt.GetBool(prefs, SaveKeys.Indexed(SaveKeys.DailyQuestCompletionPrefix, i), false);
                dailyQuestProgress[i] = prefs.GetInt(SaveKeys.Indexed(SaveKeys.DailyQuestProgressPrefix, i), 0);
            }
            for (int i = 0; i < Const.MAX_TUTORIAL; i++)
                tutorialCompletion[i] = PlayerPrefsExt.GetBool(prefs, SaveKeys.Indexed(SaveKeys.TutorialPrefix, i), false);
        }

        ftc = PlayerPrefsExt.GetBool(prefs, SaveKeys.FirstTutorialCompletion, false);
        e = prefs.GetInt(SaveKeys.Energy, 5);
        x = prefs.GetInt(SaveKeys.Experience, 0);
        l = prefs.GetInt(SaveKeys.Level, 1);
        g = prefs.GetInt(SaveKeys.Gold, 0);
        lc = prefs.GetInt(SaveKeys.LatestChapter, 1);
        sp = prefs.GetInt(SaveKeys.SkillPoint, 0);
        tc = prefs.GetInt(SaveKeys.TutorialCompletion, 0);
        u_h = prefs.GetInt(SaveKeys.UpgradeHealth, 0);
        u_s = prefs.GetInt(SaveKeys.UpgradeMovementSpeed, 0);
        u_t = prefs.GetInt(SaveKeys.UpgradeInteractTime, 0);
        u_c = prefs.GetInt(SaveKeys.UpgradeTorchCooldown, 0);
        d = prefs.GetInt(SaveKeys.Diamond, 0);
        tfs = prefs.GetInt(SaveKeys.TotalFangSpent, 0);

        string type = nameof(SaveData);
        VixLog.D("Energy Default: " + e, type);
        VixLog.D("Experience Default: " + x, type);
        VixLog.D("Latest Chapter: " + lc, type);
        VixLog.D("Diamond: " + d, type);
        VixLog.D("Upgrade | Health: " + u_h, type);
        VixLog.D("Upgrade | Movement Speed: " + u_s, type);
        VixLog.D("Upgrade | Interact Time: " + u_t, type);
        VixLog.D("Upgrade | Torch Cooldown: " + u_c, type);

        LoadEnergy();
        StartRestoring(this);
    }

    private void Store(ref int field, string key, int value)
    {
        field = value;
        World.Prefs.SetInt(key, value);
    }
}

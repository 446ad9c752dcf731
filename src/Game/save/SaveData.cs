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

    public int Gold { get => g; set => Store(ref g, "Gold", value); }
    public int Diamond { get => d; set => Store(ref d, "Diamond", value); }
    public int SkillPoint { get => sp; set => Store(ref sp, "SkillPoint", value); }
    public int Level { get => l; set => Store(ref l, "Level", value); }
    public int Energy { get => e; set => Store(ref e, "Energy", value); }
    public int Experience { get => x; set => Store(ref x, "Experience", value); }
    public int LatestChapter { get => lc; set => Store(ref lc, "LatestChapter", value); }
    public int Upgrade_Health { get => u_h; set => Store(ref u_h, "Upgrade_Health", value); }
    public int Upgrade_MovementSpeed { get => u_s; set => Store(ref u_s, "Upgrade_MovementSpeed", value); }
    public int Upgrade_InteractTime { get => u_t; set => Store(ref u_t, "Upgrade_InteractTime", value); }
    public int Upgrade_TorchCooldown { get => u_c; set => Store(ref u_c, "Upgrade_TorchCooldown", value); }
    public int TotalFangSpent { get => tfs; set => Store(ref tfs, "TotalFangSpent", value); }
    public int TutorialCompletion { get => tc; set => Store(ref tc, "TutorialCompletion", value); }

    public bool FirstTutorialCompletion
    {
        get => ftc;
        set
        {
            ftc = value;
            PlayerPrefsExt.SetBool(World.Prefs, "FirstTutorialCompletion", value);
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

        // Through the container setters, so every one of these keys exists after the first start.
        for (int i = 0; i < Const.MAX_ACCUMULATIVE_QUEST; i++)
        {
            for (int j = 0; j < MaximumAccumulativeQuest(i + 1); j++)
                questCompletion[i, j] = PlayerPrefsExt.GetBool(prefs, SaveKeys.QuestCompletion(i, j), false);
            questProgress[i] = prefs.GetInt(SaveKeys.Indexed("QuestType", i), 0);
        }
        for (int i = 0; i < Const.MAX_DAILY_QUEST; i++)
        {
            dailyQuestCompletion[i] = PlayerPrefsExt.GetBool(prefs, SaveKeys.Indexed("DailyQuest", i), false);
            dailyQuestProgress[i] = prefs.GetInt(SaveKeys.Indexed("DailyQuestType", i), 0);
        }
        for (int i = 0; i < Const.MAX_TUTORIAL; i++)
            tutorialCompletion[i] = PlayerPrefsExt.GetBool(prefs, SaveKeys.Indexed("Tutorial", i), false);

        ftc = PlayerPrefsExt.GetBool(prefs, "FirstTutorialCompletion", false);
        e = prefs.GetInt("Energy", 5);
        x = prefs.GetInt("Experience", 0);
        l = prefs.GetInt("Level", 1);
        g = prefs.GetInt("Gold", 0);
        lc = prefs.GetInt("LatestChapter", 1);
        sp = prefs.GetInt("SkillPoint", 0);
        tc = prefs.GetInt("TutorialCompletion", 0);
        u_h = prefs.GetInt("Upgrade_Health", 0);
        u_s = prefs.GetInt("Upgrade_MovementSpeed", 0);
        u_t = prefs.GetInt("Upgrade_InteractTime", 0);
        u_c = prefs.GetInt("Upgrade_TorchCooldown", 0);
        d = prefs.GetInt("Diamond", 0);
        tfs = prefs.GetInt("TotalFangSpent", 0);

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

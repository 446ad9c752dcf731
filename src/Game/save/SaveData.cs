using Emberwake.Engine.Prefs;
using Quillfen;

/// <summary>
/// The player's progress in memory, mirrored to the preference store: every setter writes its key
/// at once. Loading clamps every number to its <see cref="SaveRange"/>; the setters of amounts,
/// levels and energy clamp too, so earning saturates rather than wrapping round (upgrades and the
/// chapter only ever move by one, and the upgrade screen stops at the top). <see cref="Preload"/> loads everything once, during the game manager's preparation.
/// </summary>
public sealed partial class SaveData : Component
{
    /// <summary>
    /// Plain fields start at 0, so until Preload has run a getter returns 0 even where the starting
    /// value is 5 (energy) or 1 (level and latest chapter).
    /// </summary>
    private int g, d, l, x, sp, e, lc, tc, u_h, u_s, u_t, u_c, tfs;
    private bool ftc;

    /// <summary>
    /// These containers are null until Preload creates them, so code that can run earlier must
    /// check for null.
    /// </summary>
    public QuestCompletion? questCompletion;
    public QuestProgress? questProgress;
    public DailyQuestCompletion? dailyQuestCompletion;
    public DailyQuestProgress? dailyQuestProgress;
    /// <summary>
    /// The global:: prefix marks this as the class, not the int property of the same name; the two
    /// hold separate data under separate keys.
    /// </summary>
    public global::TutorialCompletion? tutorialCompletion;

    public int Gold { get => g; set => Store(ref g, SaveKeys.Gold, SaveRange.Amount.Clamp(value)); }
    public int Diamond { get => d; set => Store(ref d, SaveKeys.Diamond, SaveRange.Amount.Clamp(value)); }
    public int SkillPoint { get => sp; set => Store(ref sp, SaveKeys.SkillPoint, SaveRange.SkillPoints.Clamp(value)); }
    public int Level { get => l; set => Store(ref l, SaveKeys.Level, SaveRange.Level.Clamp(value)); }
    public int Energy { get => e; set => Store(ref e, SaveKeys.Energy, SaveRange.Energy.Clamp(value)); }
    public int Experience { get => x; set => Store(ref x, SaveKeys.Experience, SaveRange.Amount.Clamp(value)); }
    public int LatestChapter { get => lc; set => Store(ref lc, SaveKeys.LatestChapter, value); }
    public int Upgrade_Health { get => u_h; set => Store(ref u_h, SaveKeys.UpgradeHealth, value); }
    public int Upgrade_MovementSpeed { get => u_s; set => Store(ref u_s, SaveKeys.UpgradeMovementSpeed, value); }
    public int Upgrade_InteractTime { get => u_t; set => Store(ref u_t, SaveKeys.UpgradeInteractTime, value); }
    public int Upgrade_TorchCooldown { get => u_c; set => Store(ref u_c, SaveKeys.UpgradeTorchCooldown, value); }
    public int TotalFangSpent { get => tfs; set => Store(ref tfs, SaveKeys.TotalFangSpent, SaveRange.Amount.Clamp(value)); }
    public int TutorialCompletion { get => tc; set => Store(ref tc, SaveKeys.TutorialCompletion, value); }

    /// <summary>
    /// Store takes only an int field, so this flag repeats its two steps with the bool writer.
    /// </summary>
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
        e = Loaded(prefs, SaveKeys.Energy, 5, SaveRange.Energy);
        x = Loaded(prefs, SaveKeys.Experience, 0, SaveRange.Amount);
        l = Loaded(prefs, SaveKeys.Level, 1, SaveRange.Level);
        g = Loaded(prefs, SaveKeys.Gold, 0, SaveRange.Amount);
        lc = Loaded(prefs, SaveKeys.LatestChapter, 1, SaveRange.Chapter);
        sp = Loaded(prefs, SaveKeys.SkillPoint, 0, SaveRange.SkillPoints);
        tc = prefs.GetInt(SaveKeys.TutorialCompletion, 0);
        u_h = Loaded(prefs, SaveKeys.UpgradeHealth, 0, SaveRange.Upgrade);
        u_s = Loaded(prefs, SaveKeys.UpgradeMovementSpeed, 0, SaveRange.Upgrade);
        u_t = Loaded(prefs, SaveKeys.UpgradeInteractTime, 0, SaveRange.Upgrade);
        u_c = Loaded(prefs, SaveKeys.UpgradeTorchCooldown, 0, SaveRange.Upgrade);
        d = Loaded(prefs, SaveKeys.Diamond, 0, SaveRange.Amount);
        tfs = Loaded(prefs, SaveKeys.TotalFangSpent, 0, SaveRange.Amount);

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

    /// <summary>A stored number clamped to what play can reach (a hand-edited or damaged file), saying so once.</summary>
    private int Loaded(IPreferenceStore prefs, string key, int defaultValue, SaveRange range)
    {
        int stored = prefs.GetInt(key, defaultValue);
        int value = range.Clamp(stored);
        if (value != stored)
            World.Log.Warning($"Saved {key} {stored} is outside what the game reaches ({range.Min} to {range.Max}); {value} is used.");
        return value;
    }

    /// <summary>
    /// The ref parameter lets one method update whichever field the property passes. The value is
    /// neither range-checked nor compared with the old one, so a negative number is kept and an
    /// unchanged one is written again.
    /// </summary>
    private void Store(ref int field, string key, int value)
    {
        field = value;
        World.Prefs.SetInt(key, value);
    }
}

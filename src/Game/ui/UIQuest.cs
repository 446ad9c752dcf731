using Emberwake.Engine.Input;
using Emberwake.Engine.UI;
using Quillfen;

/// <summary>
/// The quest screen, opened from the main menu: one row per accumulative category showing its
/// first incomplete quest, and one row per daily quest; two toggles switch between the lists.
/// Quest progress is counted in <see cref="UIQuest"/>'s other half.
/// </summary>
public sealed partial class UIQuest : MenuScreen
{
    public const string QUEST_TABLE = "Quest";
    public const string DAILY_QUEST_TABLE = "DailyQuest";

    public List<global::Quest> quest = new();
    public List<global::Quest> dailyQuest = new();
    public Dictionary<int, Queue<global::Quest>> questDictionary = new();
    public Dictionary<int, Queue<global::Quest>> dailyQuestDictionary = new();
    public List<QuestDetail?> questUI = new();
    public List<QuestDetail?> dailyQuestUI = new();
    public GameObject? questPanel, dailyQuestPanel;

    /// <summary>The scrolling lists holding the panels; the hidden tab's list is hidden whole, so it catches no tap meant for the other.</summary>
    public GameObject? questList, dailyQuestList;
    public Toggle? dailyQuestToggle, questToggle;
    public int tempNo;
    public Button? backHome;

    // The quest number within its category of each queued quest, in queue order.
    private readonly Dictionary<int, Queue<int>> _questNumbers = new();
    private bool _prepared;

    public IEnumerator Preload()
    {
        Bind();
        quest = QuestTable.Read(LoadQuest(), QUEST_TABLE);
        dailyQuest = QuestTable.Read(LoadDailyQuest(), DAILY_QUEST_TABLE);
        yield return WaitForPhysicsTick.Instance;

        var save = GameManager.Instance?.saveData;
        tempNo = 0;
        for (int i = 0; i < Const.MAX_ACCUMULATIVE_QUEST; i++)
        {
            QuestDetail? row = null;
            yield return LoadRow(questPanel, r => row = r);
            int key = i + 1;
            if (row != null) row.onClaim = () => Claim(false, key);
            questUI.Add(row);
            var queue = new Queue<global::Quest>();
            var numbers = new Queue<int>();
            for (int k = 0; k < QuestCount(i + 1); k++)
            {
                bool done = save?.questCompletion?[i, k] == true;
                if (!done && tempNo < quest.Count)
                {
                    queue.Enqueue(quest[tempNo]);
                    numbers.Enqueue(k);
                }
                tempNo += 1;
            }
            questDictionary[i + 1] = queue;
            _questNumbers[i + 1] = numbers;
        }
        yield return WaitForPhysicsTick.Instance;

        for (int d = 0; d < Const.MAX_DAILY_QUEST; d++)
        {
            QuestDetail? row = null;
            yield return LoadRow(dailyQuestPanel, r => row = r);
            int key = d + 1;
            if (row != null) row.onClaim = () => Claim(true, key);
            dailyQuestUI.Add(row);
        }
        CheckDailyReset();
        FillDaily();
        _prepared = true;
    }

    public string? LoadQuest() => QuestTable.Wrapped(World.Resources, QUEST_TABLE);

    public string? LoadDailyQuest() => QuestTable.Wrapped(World.Resources, DAILY_QUEST_TABLE);

    public static int QuestCount(int type) => SaveData.MaximumAccumulativeQuest(type);

    /// <summary>The table index of the first quest of category <paramref name="type"/> (1-based).</summary>
    public static int CategoryStart(int type)
    {
        int start = 0;
        for (int t = 1; t < type; t++) start += QuestCount(t);
        return start;
    }

    /// <summary>Shown from the menu: the day's quests are renewed first when the day has changed.</summary>
    public void EnableUIQuest()
    {
        Bind();
        if (UIManager.Instance != null) UIManager.Instance.canPressed = false;
        CheckDailyReset();
        ShowRows();
    }

    protected override void OnEnable()
    {
        // The screen template may be created active during boot, before the queues exist.
        if (_prepared) ShowRows();
    }

    public void Quest(bool value)
    {
        questPanel?.SetActive(value);
        questList?.SetActive(value);
    }

    public void DailyQuest(bool value)
    {
        dailyQuestPanel?.SetActive(value);
        dailyQuestList?.SetActive(value);
    }

    public void BackHome()
    {
        if (!GameObject.ActiveSelf) return;
        UIManager.Instance?.UIState(Enums.UISTATE.MENU);
    }

    protected override void OnUpdate()
    {
        // The menu's own back key waits while this screen is open; a frame later, so the same
        // press does not also open the leave dialog.
        if (World.Input.GetKeyDown(Key.Back)) Chronos.WaitOnRealtimeSecond(BackHome, 0f, this);
    }

    /// <summary>Writes every row: the current quest of each category and each daily quest.</summary>
    public void ShowRows()
    {
        var save = GameManager.Instance?.saveData;
        for (int key = 1; key <= Const.MAX_ACCUMULATIVE_QUEST; key++)
        {
            var row = key - 1 < questUI.Count ? questUI[key - 1] : null;
            if (row == null) continue;
            // A category the table has no quests for (a short or unreadable table) shows no row.
            bool inTable = CategoryStart(key) < quest.Count;
            row.GameObject.SetActive(inTable);
            if (!inTable) continue;
            if (questDictionary.TryGetValue(key, out var queue) && queue.Count > 0)
                row.Show(queue.Peek(), Progress(save, key - 1));
            else row.ShowDone(QuestDetail.ALL_DONE);
        }
        for (int key = 1; key <= Const.MAX_DAILY_QUEST; key++)
        {
            var row = key - 1 < dailyQuestUI.Count ? dailyQuestUI[key - 1] : null;
            if (row == null) continue;
            if (dailyQuestDictionary.TryGetValue(key, out var queue) && queue.Count > 0)
                row.Show(queue.Peek(), save?.dailyQuestProgress?[key - 1] ?? 0);
            else if (key - 1 < dailyQuest.Count) row.ShowDone(QuestDetail.DAILY_DONE);
            row.GameObject.SetActive(key - 1 < dailyQuest.Count);
        }
    }

    // Loaded inline by the boot's routine: this screen is hidden, and a hidden object's own routines do not run.
    private static IEnumerator LoadRow(GameObject? parent, Action<QuestDetail?> store)
    {
        var path = Const.UI_PATH + "QuestDetail";
        void Loaded(GameObject? go) => store(go == null ? null : PreLoader.Get<QuestDetail>(go));
        return parent == null ? PreLoader.Load(path, Loaded, true) : PreLoader.Load(path, Loaded, parent.Transform, true);
    }

    protected override void FindWidgets()
    {
        questPanel = FindObject(questPanel, "questPanel");
        dailyQuestPanel = FindObject(dailyQuestPanel, "dailyQuestPanel");
        questList ??= GameObject.Transform.FindDeep("questList")?.GameObject;
        dailyQuestList ??= GameObject.Transform.FindDeep("dailyQuestList")?.GameObject;
        questToggle = Find(questToggle, "questToggle");
        dailyQuestToggle = Find(dailyQuestToggle, "dailyQuestToggle");
        backHome = Find(backHome, "backHome");
    }

    protected override void Connect()
    {
        dailyQuestToggle?.OnValueChanged.AddListener(DailyQuest);
        questToggle?.OnValueChanged.AddListener(Quest);
        backHome?.OnClick.AddListener(BackHome);
    }
}

using Emberwake.Engine.Input;
using Emberwake.Engine.UI;
using Quillfen;

/// <summary>
/// The shop panel, opened from the main menu: each entry adds a fixed amount of diamonds, fang or
/// energy. Nothing is taken in exchange (there is no real-money store behind it).
/// </summary>
public sealed class UIShop : MenuScreen
{
    /// <summary>One entry of the list: its name and its buy button.</summary>
    [Serializable]
    public sealed class BuyInformation
    {
        public string name = "";
        public Button? buy;
    }

    /// <summary>What each item adds, by item number; the entry names in the shop template follow it.</summary>
    public static readonly (string Name, int Diamond, int Gold, int Energy)[] Items =
    {
        ("Diamond1", 1, 0, 0), ("Diamond3", 3, 0, 0), ("Diamond5", 5, 0, 0), ("Diamond7", 7, 0, 0),
        ("Fang1", 0, 1, 0), ("Fang3", 0, 3, 0), ("Fang5", 0, 5, 0),
        ("Energy1", 0, 0, 1), ("Energy5", 0, 0, 5),
    };

    public List<BuyInformation> buyInformation = new();
    public ScrollView? scrollRect;
    public Button? backMenu;

    public void EnableUIShop()
    {
        Bind();
        if (scrollRect != null) scrollRect.VerticalNormalizedPosition = 1f;
    }

    public void BuyConfirmation(int itemID)
    {
        Click();
        var save = GameManager.Instance?.saveData;
        if (save == null || itemID < 0 || itemID >= Items.Length) return;
        var item = Items[itemID];
        if (item.Diamond != 0) save.Diamond += item.Diamond;
        if (item.Gold != 0) save.Gold += item.Gold;
        if (item.Energy != 0)
        {
            save.Energy += item.Energy;
            save.UpdateEnergy();
        }
        UIManager.Instance?.UpdateDiamond();
    }

    public void BackMenu()
    {
        Click();
        GameObject.SetActive(false);
        UIManager.Instance?.UIState(Enums.UISTATE.MENU);
    }

    protected override void OnUpdate()
    {
        // The menu's own back key waits while the shop is open; a frame later, so the same press
        // does not also open the leave dialog.
        if (World.Input.GetKeyDown(Key.Back)) Chronos.WaitOnRealtimeSecond(BackMenu, 0f, this);
    }

    protected override void FindWidgets()
    {
        scrollRect ??= GameObject.GetComponentInChildren<ScrollView>(includeInactive: true);
        backMenu = Find(backMenu, "backMenu");
        if (buyInformation.Count > 0) return;
        foreach (var item in Items)
            buyInformation.Add(new BuyInformation { name = item.Name, buy = Find<Button>(null, item.Name) });
    }

    protected override void Connect()
    {
        for (int i = 0; i < buyInformation.Count; i++)
        {
            int id = i;
            buyInformation[i].buy?.OnClick.AddListener(() => BuyConfirmation(id));
        }
        backMenu?.OnClick.AddListener(BackMenu);
    }
}

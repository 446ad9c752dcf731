using Emberwake.Engine.UI;

/// <summary>
/// The energy refill over the chapter select: adds five energy (past the maximum if need be) and
/// goes back to the chapters. It opens when a run is started without energy.
/// </summary>
public sealed class UIBuyEnergy : MenuScreen
{
    public const int REFILL = 5;

    public Button? buy, cancel;

    public void EnableUIBuyEnergy() => Bind();

    public void BuyConfirmation()
    {
        Click();
        var save = GameManager.Instance?.saveData;
        if (save != null)
        {
            save.Energy += REFILL;
            save.UpdateEnergy();
            save.UpdateTimer();
        }
        UIManager.Instance?.UIState(Enums.UISTATE.CHAPTERSELECT);
    }

    public void Cancel()
    {
        Click();
        UIManager.Instance?.UIState(Enums.UISTATE.CHAPTERSELECT);
    }

    protected override void FindWidgets()
    {
        buy = Find(buy, "buy");
        cancel = Find(cancel, "cancel");
    }

    protected override void Connect()
    {
        buy?.OnClick.AddListener(BuyConfirmation);
        cancel?.OnClick.AddListener(Cancel);
    }
}

namespace Quillmoor.Shell;

/// <summary>Lists missing goods with their price in diamonds, or asks before the last units of a good are used.</summary>
public sealed class UI_InsufficientResources : Screen
{
    private readonly Label txtMainText = new(Theme.Body);
    private readonly Amount txtDiamondsCost = new(Icons.Get("diamond"), style: Theme.Diamond.Text);
    private readonly TileGrid InsResources = new(columns: 4) { CentersLastRow = true };
    private Dialog dialog = null!;
    private Button acceptButton = null!;
    private Action? accept;
    private Action? cancel;

    public InsufficientResRequestType requestType { get; private set; }

    public void ShowInterface(
        InsufficientResRequestType requestType, IReadOnlyList<StrProductionRequirements> goods, Action accept, Action? cancel)
    {
        (this.requestType, this.accept, this.cancel) = (requestType, accept, cancel);
        bool sells = requestType < InsufficientResRequestType.LastResources;
        (dialog.Title.Key, txtMainText.Key, acceptButton.Caption!.Key) = sells
            ? ("insuffRes_Tittle", "insuffRes_Main", "insuffRes_AcceptBtn")
            : ("useLastRes_Tittle", "useLastRes_Main", "useLastRes_AcceptBtn");
        acceptButton.Name = acceptButton.Caption.Key;
        acceptButton.Style = sells ? Theme.Diamond : Theme.Confirm;
        txtDiamondsCost.Active = sells;
        txtDiamondsCost.Value = GameControl.DiamondsToBuy(goods);

        InsResources.Clear();
        InsResources.Add(goods.Select(good => new ResourceTile(good.ProdReqData, $"{good.Amount}")));
        BringToFront();
        Show();
    }

    public void HideInterface() => Hide();

    protected override Widget Build() => dialog = new Dialog(titleKey: null, BtnClosePushed, width: 860)
    {
        txtMainText,
        InsResources,
        (acceptButton = new Button(Theme.Diamond, "insuffRes_AcceptBtn", AceptOperation) { txtDiamondsCost }),
    };

    /// <summary>
    /// Buying what is missing spends diamonds, and waits for a second tap. The question before the last units are used is itself the
    /// confirmation: its button answers at the first tap.
    /// </summary>
    private void AceptOperation()
    {
        if (requestType < InsufficientResRequestType.LastResources)
        {
            GameControl.control.CheckDoubleTap(acceptButton, () => Close(accept));
        }
        else
        {
            Close(accept);
        }
    }

    private void BtnClosePushed() => Close(cancel);

    private void Close(Action? answer)
    {
        HideInterface();
        answer?.Invoke();
    }
}

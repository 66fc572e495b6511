/*
 * Sells missing coins and reports the outcome through a callback: true once the coins are
 * credited, false on cancelling or when the diamonds cannot be spent. ShowInterface works out both
 * amounts, and accepting later charges and credits those same figures. Each answer hides the
 * dialog before calling back.
 */
namespace Quillmoor.Shell;

/// <summary>Offers exactly the coins that an operation lacks, for diamonds.</summary>
public sealed class UI_InsufficientCoins : Screen
{
    private readonly Amount coinsText = new(Icons.Get("coin"), style: Theme.Heading.Sized(64));
    private readonly Amount diamondsText = new(Icons.Get("diamond"), style: Theme.Diamond.Text);
    private Button aceptButton = null!;
    private Action<bool> aceptOperationCallback = _ => { };

    /// <summary>
    /// Expects the full cost, not the shortfall: 500 asked with 420 held offers 80 coins. Ceiling
    /// turns part of a diamond into a whole one, so at a supposed DiamCost of 30 those 80 coins
    /// (2.67) cost 3.
    /// </summary>
    public void ShowInterface(int coinsAmount, Action<bool> aceptOperationCallback)
    {
        this.aceptOperationCallback = aceptOperationCallback;
        coinsText.Value = coinsAmount - GameControl.control.playerData.Coins;
        diamondsText.Value = (int)MathF.Ceiling(coinsText.Value / Data_Manager.instance.Static_Data.DiamCost);
        BringToFront();
        Show();
    }

    public void HideInterface() => Hide();

    protected override Widget Build() => new Dialog("insuffCoins_Tittle", CancelBtnPushed, width: 860)
    {
        Label.Translated(Theme.Body, "insuffCoins_Main"),
        new Panel(Theme.Tile) { coinsText }.Padded(48, 20),
        (aceptButton = new Button(Theme.Diamond, "insuffRes_AcceptBtn", AceptOperation) { diamondsText }),
    };

    private void AceptOperation() => GameControl.control.CheckDoubleTap(aceptButton, AcceptInsufficientCoinsOperation);

    private void AcceptInsufficientCoinsOperation()
    {
        HideInterface();
        if (!ExpenseManager.Instance.TrySpendDiamonds((int)diamondsText.Value, Display.Center, ExpenseType.INSUFF_COINS))
        {
            // The waiting operation is told of the refusal before the diamonds panel opens.
            aceptOperationCallback(false);
            UI_Manager.instance.ShowDiamondsPanel();
            return;
        }
        GameControl.control.playerData.Coins += coinsText.Value;
        AutoSaveManager.ChangesMade = true;
        // Called last, so the operation finds the coins already in playerData.
        aceptOperationCallback(true);
    }

    private void CancelBtnPushed()
    {
        HideInterface();
        aceptOperationCallback(false);
    }
}

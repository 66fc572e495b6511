namespace Quillmoor.Grid;

/// <summary>Takes the price of a new element at its first drop. Only the first currency that the price names is asked for.</summary>
internal sealed class ElementPurchase(GridElementLogic element, StrCurrencies price)
{
    private const ExpenseType Reason = ExpenseType.BUY_GRID_ELEMENT;

    public bool IsPaid { get; private set; }

    /// <summary>The player is being offered the missing coins for diamonds.</summary>
    public bool IsWaiting { get; private set; }

    public void CheckIfCanBuy()
    {
        var (expenses, ui) = (ExpenseManager.Instance, UI_Manager.instance);
        if (price.Coins > 0)
        {
            Settle(expenses.TrySpendCoins(price.Coins, element.Position, Reason), OfferCoins);
        }
        else if (price.Diamonds > 0)
        {
            Settle(expenses.TrySpendDiamonds(price.Diamonds, element.Position, Reason), ui.ShowDiamondsPanel);
        }
        else
        {
            Settle(price.Tickets is not [_, ..] || expenses.TrySpendTickets(price.Tickets, element.Position, Reason), ui.ShowTicketsPanel);
        }
    }

    private void Settle(bool paid, Action offerMore)
    {
        IsPaid = paid;
        if (!paid)
        {
            offerMore();
        }
    }

    private void OfferCoins()
    {
        IsWaiting = true;
        UI_Manager.instance.ShowCoinsRequiredPopUp(price.Coins, CheckIfCanBuyCallback);
    }

    private void CheckIfCanBuyCallback(bool success)
    {
        IsWaiting = false;
        if (success && !element.IsDoomed)
        {
            CheckIfCanBuy();
        }
    }
}

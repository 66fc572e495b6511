namespace Quillmoor.Rewards;

/// <summary>The page on which diamonds buy tickets.</summary>
public sealed class UI_TicketShop() : Row(gap: 32)
{
    private const float CardWidth = 320;

    private static IReadOnlyList<TicketPack> Packs => Data_Manager.instance.TicketPacks;

    public static void BuyTicket(int ticketIndex, Vector2 buttonPosition)
    {
        var pack = Packs[ticketIndex];
        if (!ExpenseManager.Instance.TrySpendDiamonds(pack.Diamonds, Display.Center, ExpenseType.BUY_TICKETS))
        {
            UI_Manager.instance.ShowDiamondsPanel();
            return;
        }
        var reward = new StrRewardEarned(good: new StrINVRes(Resource.Ticket0, ResCategory.Ticket, pack.Tickets));
        RewardManager.Instance.EarnReward(reward, buttonPosition, SaleType.BUY_TICKETS, $"iap_tickets_pack_0{ticketIndex}");
    }

    protected override void OnCreated()
    {
        Add(new Column { new Picture(Models.Picture("Cat"), 240), Label.Translated(Theme.Body, "shop_TicketsText") }.Wide(440));
        foreach (var (index, pack) in Packs.Index())
        {
            var buy = new Button(Theme.Diamond) { new Amount(Icons.Get("diamond"), pack.Diamonds, Theme.Diamond.Text) }.Named($"TicketPack{index}");
            buy.OnClick = () => GameControl.control.CheckDoubleTap(buy, () => BuyTicket(index, buy.ScreenCenter));
            Add(new PackCard($"shop_TicketPack{index}", Icons.Get($"tickets-{index + 1}"), Icons.Get("ticket"), pack.Tickets, buy, CardWidth));
        }
    }
}

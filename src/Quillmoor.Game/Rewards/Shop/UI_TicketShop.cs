namespace Quillmoor.Rewards;

/// <summary>The page on which diamonds buy tickets.</summary>
public sealed class UI_TicketShop() : Row(gap: 32)
{
    private const float CardWidth = 320;

    private static IReadOnlyList<TicketPack> Packs => Data_Manager.instance.TicketPacks;

    private readonly List<Button> buyButtons = [];

    /// <summary>How many times a flight of tickets has reached the counter, which then shows them.</summary>
    private int landings;

    /// <returns>Whether the diamonds were there to pay with.</returns>
    public static bool BuyTicket(int ticketIndex, Vector2 buttonPosition)
    {
        var pack = Packs[ticketIndex];
        if (!ExpenseManager.Instance.TrySpendDiamonds(pack.Diamonds, Display.Center, ExpenseType.BUY_TICKETS))
        {
            UI_Manager.instance.ShowDiamondsPanel();
            return false;
        }
        var reward = new StrRewardEarned(good: new StrINVRes(Resource.Ticket0, ResCategory.Ticket, pack.Tickets));
        RewardManager.Instance.EarnReward(reward, buttonPosition, SaleType.BUY_TICKETS, $"iap_tickets_pack_0{ticketIndex}");
        return true;
    }

    protected override void OnCreated()
    {
        UI_Manager.instance.OnTicketsChanged += _ => landings++;
        Add(new Column { new Picture(Models.Picture("Cat"), 240), Label.Translated(Theme.Body, "shop_TicketsText") }.Wide(440));
        foreach (var (index, pack) in Packs.Index())
        {
            var buy = new Button(Theme.Diamond) { new Amount(Icons.Get("diamond"), pack.Diamonds, Theme.Diamond.Text) }.Named($"TicketPack{index}");
            buy.OnClick = () => GameControl.control.CheckDoubleTap(buy, () => StartTask(BuyCoRo(index, buy)));
            buyButtons.Add(buy);
            Add(new PackCard($"shop_TicketPack{index}", Icons.Get($"tickets-{index + 1}"), Icons.Get("ticket"), pack.Tickets, buy, CardWidth));
        }
    }

    /// <summary>A purchase that was under way when the shop closed has landed by the time it opens again.</summary>
    protected override void OnEnabled() => buyButtons.ForEach(button => button.Interactable = true);

    /// <summary>
    /// The tickets fly to their counter under the shop, where the player cannot see them go: the button answers the press itself,
    /// waiting greyed until they have landed, and a press meanwhile buys nothing more.
    /// </summary>
    private IEnumerator<Wait> BuyCoRo(int index, Button buy)
    {
        var before = landings;
        if (!BuyTicket(index, buy.ScreenCenter))
        {
            yield break;
        }
        buy.Interactable = false;
        yield return Wait.Until(() => landings > before);
        buy.Interactable = true;
    }
}

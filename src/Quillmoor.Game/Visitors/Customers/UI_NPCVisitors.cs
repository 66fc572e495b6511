/*
 * Fills one dialog with a customer's order and switches it between two panels. ShowInterface
 * stores the visitor, writes the order into the widgets that Build made, shows the screen and then
 * picks the panel: OpenConversation for small talk not yet read, CloseConversation for the order
 * itself. Build must have run first, since dialog and xpReward are written to before Show is
 * called. The visitor's conversationRead outlasts the screen, so opening the same visitor again
 * leads straight to the order.
 */
namespace Quillmoor.Visitors;

/// <summary>A customer's order: perhaps a line of small talk first, then the good, its price and the three answers.</summary>
public sealed class UI_NPCVisitors : Screen
{
    private const int TalkedToCustomerLandmark = 27;
    private const float GoodSize = 130;
    private const float RewardSize = 72;

    private readonly Speaker speaker = new();
    private readonly AnswerRow answerRow = new("NPCVisitors_Yes", "NPCVisitors_No", "NPCVisitors_Wait");
    private readonly UI_ResInProd uI_Res = new(size: GoodSize);
    private readonly Label TxtResCount = new Label(Theme.Heading.Sized(56)).OneLine();
    private readonly Label TxtCoinRew = new Label(Theme.Heading.Sized(56)).OneLine();
    private readonly Label TxtXpRew = new Label(Theme.Heading.Sized(56)).OneLine();
    private Widget xpReward = null!;
    private readonly Amount stock = new(null, style: Theme.Heading);
    private Dialog dialog = null!;
    private Widget sellPanel = null!;
    private Widget conversationPanel = null!;
    /// <summary>
    /// Kept because the Next button calls CloseConversation without arguments, and that still needs
    /// to know who is speaking.
    /// </summary>
    private NPCVisitor npcVisitor = null!;

    public void ShowInterface(NPCVisitor visitor, Answers answers)
    {
        npcVisitor = visitor;
        var order = visitor.OrderVisitor;
        var good = Data_Manager.instance.Good(order.OrderRequirement.Resource_Def);
        dialog.Title.Key = visitor.Data.Name;
        uI_Res.Initialize(good);
        TxtResCount.Text = $"x{LanguageManager.Grouped(order.OrderRequirement.Amount)}";
        TxtCoinRew.Text = $"x{LanguageManager.Grouped(order.RewardEarned.CoinsRew)}";
        TxtXpRew.Text = $"x{LanguageManager.Grouped(order.RewardEarned.XpRew)}";
        xpReward.Active = order.RewardEarned.XpRew > 0;
        (stock.Icon.Sprite, stock.Value) = (good.sprActive, InventoryManager.Instance.Get(good.Resource_Def).Balance);
        // Having exactly the amount asked for counts as enough: with 5 ordered, a balance of 5
        // gets the good colour and 4 the bad one.
        stock.Label.Style = stock.Label.Style.Colored(stock.Value >= order.OrderRequirement.Amount ? Theme.Good : Theme.Bad);
        answerRow.Bind(answers);
        AudioManager.Play(Sounds.Pop);
        Show();
        if (order.HasConversation && visitor.conversationRead == NPCVisitor.CONVERSATION_STATE.CONV_NOT_READ)
        {
            OpenConversation();
        }
        else
        {
            CloseConversation();
        }
    }

    public void HideInterface() => Hide();

    protected override Widget Build()
    {
        var rewards = new Column(gap: 4)
        {
            new Row(gap: 12) { new Picture(Icons.Get("coin"), RewardSize), TxtCoinRew }.Aligned(Anchors.Left),
            (xpReward = new Row(gap: 12) { new Picture(Icons.Get("xp"), RewardSize), TxtXpRew }.Aligned(Anchors.Left)),
        };
        var deal = new Panel(Theme.Well)
        {
            new Row(gap: 14) { uI_Res, TxtResCount, new Picture(Icons.Get("arrow-right"), 72).Wide(130), rewards },
        }.Tall(170).Padded(24, 0).Growing();
        var inStock = new Panel(Theme.Tile)
        {
            new Column(gap: 4) { Label.Translated(Theme.Hint, "NPCVisitors_InStock").OneLine(), stock },
        }.Sized(270, 170).Padded(14);
        sellPanel = new Column(gap: 24) { new Row(gap: 24) { inStock, deal }.Stretched(Axes.X), answerRow }.Stretched(Axes.X);
        // The button is the whole conversation panel, so switching its Active flag is enough to
        // take it away when the order appears.
        conversationPanel = new Button(Theme.Confirm, "NPCVisitors_Next", CloseConversation).Wide(360);
        return dialog = new Dialog(null, onClose: Hide, Speaker.DialogWidth) { speaker, conversationPanel, sellPanel };
    }

    private void OpenConversation()
    {
        var who = npcVisitor.Data;
        var step = GameControl.control.playerData.GRID_ENT.NPCsUnlocked.Find(record => record.NpcEnum == who.Visitor_Def).ConversationStep;
        var line = NPC_Conv.LoadNpcDialogue(who.Visitor_Def, step);
        // Both outcomes leave CONV_NOT_READ, which is what stops the small talk from opening twice
        // for one visitor. With no line left, the panel still opens, with the general thanks in
        // place of a line.
        npcVisitor.conversationRead = line == null ? NPCVisitor.CONVERSATION_STATE.CONV_FINISHED : NPCVisitor.CONVERSATION_STATE.CONV_READ;
        speaker.Show(who, line ?? LanguageManager.Text("NPCVisitors_Thanks"));
        (conversationPanel.Active, sellPanel.Active) = (true, false);
        // Reached only through small talk, so an order without a conversation does not report this
        // landmark.
        if (UI_Manager.instance.tutorial.CheckIfFirstNPC())
        {
            AnalyticsService.TrackFTUE(TalkedToCustomerLandmark);
        }
    }

    private void CloseConversation()
    {
        // Also the direct way in for an order without unread small talk, so it must set the
        // speaker's text and both panels itself rather than rely on OpenConversation.
        speaker.Show(npcVisitor.Data, LanguageManager.Text(npcVisitor.Data.TxtMain));
        (conversationPanel.Active, sellPanel.Active) = (false, true);
        sellPanel.PopIn();
    }
}

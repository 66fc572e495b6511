/*
 * Builds and runs the cargo view. ShowInterface takes the dock's crates and makes one tile for
 * each; a tap on a tile leads through ShowOrderInfo to Choose, which swaps the hint for the
 * crate's details. The fill button hands the chosen crate to the dock, and CloseCrate redraws that
 * tile and the send button. Tiles and crates share their index, so both lists must keep the same
 * order.
 */
namespace Quillmoor.Trade;

// The moored ship: its crates on the left, and on the right the chosen one and what the whole shipment pays.
public sealed partial class UI_Dock
{
    /// <summary>How long the bonus display lasts.</summary>
    public const float BonusSeconds = CountingSeconds + RestingSeconds;

    private const float CountingSeconds = 2;
    private const float RestingSeconds = 0.5f;
    private const float DeckWidth = 760;
    private const float DetailsWidth = 540;

    private readonly List<UI_Crate> Orders = [];
    private readonly TileGrid deck = new(columns: 1, gap: 6) { CentersLastRow = true };
    private readonly Label txtDepartureTime = new Label(Theme.Number).OneLine();
    private readonly Amount TxtExpShipment = new(Icons.Get("xp"));
    private readonly Amount txtShipPointsShipment = new(Icons.Get("ship-points"));
    /// <summary>
    /// Its icon depends on the ticket in the reward, so ShowInterface sets it.
    /// </summary>
    private readonly Amount txtTicketShipment = new(icon: null);
    private readonly Amount txtCoins = new(Icons.Get("coin"));
    private readonly Amount txtExp = new(Icons.Get("xp"));
    private readonly UIResShowOrderRequirement uIOrderRequirement = new(side: 170);
    private readonly Label txtHint = new(Theme.Body);
    private readonly Pulse rtBtnSendORder = new(swell: 0.1f);
    private Widget panelLoadCargo = null!;
    private Widget panelCrateRequirement = null!;
    private Widget panelHint = null!;
    private Button btnSendOrder = null!;

    /// <summary>The crates that are drawn. While the bonus is counted, the dock's record already holds the next ship's.</summary>
    private List<StrDockCrate> crates = [];
    /// <summary>
    /// Keeps its last value when the choice is cleared; the fill button that reads it is hidden
    /// then.
    /// </summary>
    private int ActiveIndex;

    public void ShowInterface(Dock dock)
    {
        (Dock, crates) = (dock, dock.Record.Orders);
        deck.Clear();
        Orders.Clear();
        Orders.AddRange(crates.Select((crate, index) => new UI_Crate(crate, index, ShowOrderInfo)));
        // Whole division, so the count should be a multiple of three: 9 crates make 3 columns, 12
        // make 4.
        deck.Columns = crates.Count / Shipment.Rows;
        deck.Add(Orders);

        var reward = dock.Record.reward;
        (TxtExpShipment.Value, txtShipPointsShipment.Value, txtTicketShipment.Value) = (reward.XpRew, reward.CoinsRew, reward.ResourceRew.Balance);
        txtTicketShipment.Icon.Sprite = Data_Manager.instance.FindResourceData(reward.ResourceRew.Resource_Def)?.sprActive;
        // Without a picture for the ticket the whole amount is hidden, number included.
        txtTicketShipment.Active = txtTicketShipment.Icon.Sprite != null;

        ShowView(panelLoadCargo, "dock_Title");
        Choose(null);
        // Also resets the hint, which may still hold the bonus text or the refusal from before.
        SetButtonSendState();
    }

    public void CloseCrate(int idCrate)
    {
        Orders[idCrate].ShowCrateClose();
        Choose(null);
        // Judges by the crates list and not by the tiles, so the crate's state must already be
        // filled when CloseCrate is called.
        SetButtonSendState();
    }

    public Vector2 GetCratePos(int idCrate) => Orders[idCrate].ScreenCenter;

    public void SetDepartureTime(float milliseconds) => txtDepartureTime.Text = TimeText(milliseconds);

    /// <summary>Turns the time that was left into points. The dock runs it, so that it ends even if the panel is closed.</summary>
    public IEnumerator<Wait> ShowShipExpRewardBonusCoRo(long timeToDepart, int baseExp, int bonusExp)
    {
        // Blocks a second sending while the points are counted.
        rtBtnSendORder.IsPlaying = btnSendOrder.Interactable = false;
        txtHint.Key = "dock_Bonus";
        // Time falls as points rise. With 60000 ms left, a base of 20 and a bonus of 10, the
        // halfway point shows 30000 ms and 25 points.
        yield return Wait.Tween(CountingSeconds, share =>
        {
            SetDepartureTime(timeToDepart * (1 - share));
            txtShipPointsShipment.Value = baseExp + (int)MathF.Round(bonusExp * share);
        });
        // Leaves the final sum readable for a moment. Both waits together make up BonusSeconds, so
        // a change to one belongs in its constant.
        yield return Wait.Seconds(RestingSeconds);
    }

    private Row BuildCargo()
    {
        // The lambda reads Dock when tapped, since no dock is set yet while the panel is built.
        btnSendOrder = new Button(Theme.Confirm, "dock_Send", () => Dock.SendShipment()) { new Picture(Icons.Get("ship"), 84) }.Sized(460, 112);
        btnSendOrder.OnRefused = SayWhyNotYet;
        rtBtnSendORder.Add(btnSendOrder);
        panelCrateRequirement = new Column(gap: 20)
        {
            new Row(gap: 32) { uIOrderRequirement, new Column(gap: 12) { txtCoins.Aligned(Anchors.Left), txtExp.Aligned(Anchors.Left) } },
            new Button(Theme.Confirm, "dock_Fill", () => Dock.SendCrate(crates[ActiveIndex].Id, ignoreLastResourceUse: false)),
        };
        // Shares a well with panelCrateRequirement; Choose keeps just one of the two visible.
        panelHint = new Column(gap: 12) { new Picture(Icons.Get("crate"), 120), txtHint };

        return new Row(gap: 28)
        {
            new Column(gap: 10) { new RiverView(DeckWidth), new Panel(Theme.Well) { deck }.Padded(14).Stretched(Axes.X) }.Wide(DeckWidth),
            new Column(gap: 18)
            {
                Captioned("dock_LeavesIn", new Row(gap: 10) { new Picture(Icons.Get("clock"), 52), txtDepartureTime }),
                new Panel(Theme.Well) { panelCrateRequirement, panelHint }.Padded(24, 14).Stretched(Axes.X).Growing(),
                Captioned("dock_Reward", new Row(gap: 28) { TxtExpShipment, txtShipPointsShipment, txtTicketShipment }),
                rtBtnSendORder,
            }.Wide(DetailsWidth).Stretched(Axes.Y),
        };

        static Panel Captioned(string key, Widget content) =>
            new Panel(Theme.Tile) { new Column(gap: 2) { Label.Translated(Theme.Small, key).OneLine(), content } }.Padded(20, 12).Stretched(Axes.X);
    }

    private void ShowOrderInfo(int index)
    {
        var crate = crates[index];
        // A filled crate has nothing left to ask for, so tapping it only clears the choice.
        if (Shipment.IsFilled(crate))
        {
            Choose(null);
            return;
        }
        // Set before the details appear, because their fill button looks up the crate by this
        // index.
        ActiveIndex = index;
        (txtCoins.Value, txtExp.Value) = (crate.CoinsReward, crate.ExpReward);
        uIOrderRequirement.Initialize(crate.OrderRequirement.Good, crate.OrderRequirement.Amount);
        Choose(Orders[index]);
        Orders[index].RotateActive();
    }

    private void Choose(UI_Crate? chosen)
    {
        // Null matches no tile, so it clears every mark and brings the hint back.
        Orders.ForEach(tile => tile.IsChosen = tile == chosen);
        (panelCrateRequirement.Active, panelHint.Active) = (chosen != null, chosen == null);
    }

    /// <summary>
    /// A partly loaded boat sails only once every crate is filled, or goes away empty. The panel says so in its own well, where the
    /// hint stands: a message over the panel would lie on the reward and the crates it is about.
    /// </summary>
    private void SayWhyNotYet()
    {
        // True only for a part load: of 9 crates, 1 to 8 filled. With a full load a refused tap
        // changes nothing, so the bonus text stays while the points are counted.
        if (crates.Exists(Shipment.IsFilled) && !crates.TrueForAll(Shipment.IsFilled))
        {
            // The hint is hidden while a crate is chosen, so the choice has to go first.
            Choose(null);
            txtHint.Key = "dock_FillEveryCrate";
            panelHint.PopIn();
        }
    }

    private void SetButtonSendState()
    {
        // A part load makes both false. An empty list would make both true, and the empty caption
        // would then win.
        var (isFull, isEmpty) = (crates.TrueForAll(Shipment.IsFilled), !crates.Exists(Shipment.IsFilled));
        btnSendOrder.Interactable = isFull || isEmpty;
        btnSendOrder.Style = isEmpty ? Theme.Neutral : Theme.Confirm;
        btnSendOrder.Caption!.Key = isEmpty ? "dock_CastOff" : "dock_Send";
        // Only a full load pulses; casting off empty is allowed but not urged.
        rtBtnSendORder.IsPlaying = isFull;
        txtHint.Key = isFull ? "dock_AllAboard" : "dock_Hint";
    }
}

/*
 * Pays the credits that an offer wall reports, and keeps the building and the pop-up in step with
 * whether offers can be had. Opening the pop-up queries the wall, whose answer comes back as an
 * event: OnCredited schedules Credit, which pays and saves, while a failure goes through Fail. The
 * offerwallAvailability flag is shared by these paths, and UpdateVisuals carries it to the screen.
 * In development no wall events are attached, and the button pays one diamond directly.
 */
using System.Globalization;

namespace Quillmoor.Rewards;

/// <summary>The notice board whose offers earn credits, which are paid as diamonds. The save remembers the total that has been paid.</summary>
public sealed class AdsOfferwall : Component
{
    public const string DEFAULT_OFFERWALL = "DefaultOfferWall";

    private const float StackedCreditSeconds = 0.1f;

    private IOfferWall wall = null!;
    private bool offerwallAvailability;
    /// <summary>
    /// Credit calls that are scheduled and have not run yet. OnCredited raises it and Credit lowers
    /// it, so payments that arrive together are spread out in time.
    /// </summary>
    private int creditsWaiting;

    public Attraction Building { get; private set; } = null!;

    private static UI_AdsOfferwall PopUp => UI_Manager.instance.uI_AdsOfferwall;

    private static bool IsDevelopment => Device.Current.IsDevelopment;

    public void UserOptToOpenOfferWall()
    {
        if (IsDevelopment)
        {
            Pay(1);
            UpdateVisuals();
        }
        else if (wall.IsAvailable)
        {
            wall.Show(DEFAULT_OFFERWALL);
        }
    }

    public void UpdateVisuals()
    {
        // A visitor sees the building idle even when the wall has offers, because the diamonds go
        // to the player's own farm.
        Building.IsLively = offerwallAvailability && !GameControl.control.IsVisitor;
        PopUp.ShowAvailable(Building.IsLively);
    }

    protected override void OnCreated()
    {
        wall = IOfferWall.Current;
        Building = Attraction.Create("OfferWall", Node, OpenPopUp);
        offerwallAvailability = IsDevelopment;
        if (!IsDevelopment)
        {
            wall.AvailabilityChanged += SetAvailable;
            wall.Credited += OnCredited;
            wall.QueryFailed += OnQueryFailed;
            wall.ShowFailed += OnShowFailed;
            wall.Closed += OnClosed;
            // Comes after the handlers are attached, so that an event raised during start-up is
            // not missed.
            wall.Initialize();
        }
    }

    protected override void OnDestroyed()
    {
        wall.AvailabilityChanged -= SetAvailable;
        wall.Credited -= OnCredited;
        wall.QueryFailed -= OnQueryFailed;
        wall.ShowFailed -= OnShowFailed;
        wall.Closed -= OnClosed;
    }

    private static void Pay(int diamonds) =>
        RewardManager.Instance.EarnReward(new(diamonds: diamonds), DiamondOfferScreen.RewardPosition, SaleType.UNKNOWN);

    private static int? Parse(string text, string name)
    {
        if (int.TryParse(text, CultureInfo.InvariantCulture, out int number))
        {
            return number;
        }
        Log.Info($"Error on parse {name}");
        return null;
    }

    private void OpenPopUp()
    {
        if (!Building.AdmitsPlayer())
        {
            return;
        }
        UpdateVisuals();
        PopUp.Show();
        if (!IsDevelopment)
        {
            PopUp.btnShowVideo.Interactable = false;
            wall.QueryCredits();
        }
    }

    private void SetAvailable(bool available)
    {
        offerwallAvailability = available;
        UpdateVisuals();
    }

    private void OnCredited(OfferWallCredits report)
    {
        // Both texts are parsed before the match, so each bad one is logged by name. One null is
        // enough to reject the whole report.
        if ((Parse(report.Credits, "credits"), Parse(report.TotalCredits, "totalCredits")) is not (int credits, int total))
        {
            Fail("OfferwallAdCreditedEvent parse error");
        }
        else if (PopUp.Active)
        {
            // The count is read before it is raised: the first report waits OutcomeSeconds, a
            // second one 0.1 seconds longer, a third 0.2.
            CallLater(AdsBuilding.OutcomeSeconds + StackedCreditSeconds * creditsWaiting++, () => Credit(credits, total));
        }
    }

    private void Credit(int credits, int total)
    {
        var player = GameControl.control.playerData;
        // Credits other than zero are taken as they stand. With zero, the gap between the totals
        // decides: a total of 120 against a saved 100 pays 20, and 100 against 100 pays nothing. A
        // negative result pays nothing either.
        if ((credits != 0 ? credits : total - player.OfferwallCredits) is > 0 and var diamonds)
        {
            Pay(diamonds);
        }
        // Set only after the difference has been taken, and before the save, so that the payment
        // and the new total are stored together.
        player.OfferwallCredits = total;
        creditsWaiting--;
        SetAvailable(true);
        GameControl.control.SaveGame_TimeCheck(forceSave: true);
    }

    private void OnQueryFailed(OfferWallError error)
    {
        Log.Info($"I got GetOfferwallCreditsFailedEvent, code :  {error.Code}, description : {error.Description}");
        Fail(error.Description);
    }

    private void OnShowFailed(OfferWallError error)
    {
        Log.Info($"I got OfferwallShowFailedEvent, code :  {error.Code}, description : {error.Description}");
        SetAvailable(false);
    }

    private void OnClosed() => CallLater(AdsBuilding.OutcomeSeconds, UpdateVisuals);

    private void Fail(string reason)
    {
        // The flag falls at once, but the log entry and the visuals follow after OutcomeSeconds.
        offerwallAvailability = false;
        CallLater(AdsBuilding.OutcomeSeconds, () =>
        {
            Log.Error(reason);
            UpdateVisuals();
        });
    }
}

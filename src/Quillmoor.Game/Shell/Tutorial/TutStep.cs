namespace Quillmoor.Shell;

/// <summary>
/// The tutorial's steps. Saves hold these numbers, and "the next step" is the next number. The lessons after
/// <see cref="MainPartDone"/> play by level: market and mailbox, dock, tickets, land, mine, fishing, lobsters.
/// </summary>
public enum TutStep
{
    Welcome = 0, ToFields, ReapingPage, Reap, SowingPage, Sow, SeedTalk, SeedPage,

    ToCoop = 8, CoopTalk, UnwrapCoop, CoopUnwrapped, BuyingPage, BuyChicken1, BuyChicken2, BuyChicken3, ChickensBought,

    FeedingPage = 17, Feed, Fed, HurryEgg1, HurryEgg2, HurryEgg3, CollectingPage, CollectEggs, AwaitSecondLevel,

    BakeryTalk = 26, BuyBakery, BuildBakery, BakeryBuilt, BakingPage, Bake, HurryBread, BreadBaked, FeedMillTalk, BuyFeedMill,

    FeedMillBought = 36, CallCustomer, ServeCustomer, CustomerServed,

    CallTruck = 40, OrderTalk, SendOrder, OrderSent, DeliveryTalk, AwaitTruck, CollectPay, PayCollected,

    NamingTalk = 48, NameFarm, NeighbourTalk, VisitNeighbour, NeighbourGreets, ToNeighboursStall, BrowseStall, NeighbourSeesOff,

    MainPartDone = 56,

    ToDock = 57, DockTalk, DockDone, TicketTalk, TicketsDone, LandTalk, LandDone, ToMine, MineTalk, MineDone,

    ToMarket = 67, MarketTalk, OpenMarket, ToMailbox, MailboxTalk, OpenMailbox, MarketDone,

    ToFishingSpot = 74, FishingTalk, FishingDone, ToLobsterSpot, LobsterTalk, AllDone,
}

namespace Corvane.Analytics;

/// <summary>Why currency was earned. The names reach analytics and must not change.</summary>
public enum SaleType
{
    UNKNOWN,
    TASK,
    TREAT,
    MARKET,
    HELP,
    ACHIEVEMENT,
    GOLDEN_EGG,
    WHEEL_JACKPOT,
    WITCH,
    WHEEL_FORTUNE,
    INITIAL_GEMS,
    FRIEND_INVITED,
    FRIEND_CLAIM,
    BACK3DAYS,
    COMPENSATE,
    SHIP_CRATE_FILL,
    INITIAL_TICKETS,
    BUY_TICKETS,
    LEVEL_UP,
    IAP,
    ROADMAP_ADS,
    ROADMAP_IAP,
    COMPETITION,
    MYSTERY_BOX,
    MYSTERY_BOX_DOUBLE,
}

/// <summary>Why currency was spent. The names reach analytics and must not change.</summary>
public enum ExpenseType
{
    BUY_ANIMAL,
    MARKET_BUY,
    MARKET_BUY_NPC,
    REPAIR_MINE,
    REPAIR_DOCK,
    REPAIR_PRODUCER,
    INSTANT_BUILDING,
    INSTANT_RESOURCE,
    INSTANT_DOCK,
    INSTANT_MARKET,
    INSTANT_ADVERTISING,
    INSUFF_COINS,
    INSUFF_RESOURCES,
    SPACE_MARKET,
    SPACE_PROD,
    BUY_TICKETS,
    WHEEL_SPIN,
    BUY_PET,
    BUY_GRID_ELEMENT,
    ROADMAP_STEP,
}

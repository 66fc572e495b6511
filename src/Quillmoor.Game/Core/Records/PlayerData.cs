namespace Quillmoor.Core;

/// <summary>
/// Everything that is saved for one player. Times are Unix milliseconds of <c>GameControl.ServerTime</c>.
/// </summary>
/// <remarks>
/// The names of the fields, here and in every record below this one, are the save format: add fields, never rename one.
/// No initialiser runs while a save is read, so a field that an older save lacks is null or zero until the repair fills it.
/// </remarks>
[Serializable]
public sealed partial class PlayerData : ASaveData
{
    /// <summary>Moves the game's clock, in the development environment only.</summary>
    public long offsetHours;

    public string DisplayName = "";
    public string ChallengeId = "";

    /// <summary>The invite code; "-" until one is allocated.</summary>
    public string UniqueId = "";

    /// <summary>The base name of the save files: "OfflineData" until the first sign-in, then the account's id.</summary>
    public string BinaryName = "";

    public string UserId = "";
    public string DeviceId = "";
    public ConnectionManager.CREDENTIAL_TYPE credType;
    public string FacebookId = "";

    public int Level;
    public long PointsToNextLevel;
    public long Xp;
    public long BackUP_Xp_Level25Update;
    public long Coins;
    public long Diamonds;

    public GRID_ELE GRID_ELE = new();
    public GRID_ENT GRID_ENT;

    /// <summary>One row a good. Change it through <c>InventoryManager</c> only.</summary>
    public List<StrINVRes> INV = [];

    public List<StrFriend> Friends = [];
    public FriendInvites friendInvites = new();
    public PlayerSTATS PlayerSTATS = new();
    public List<AchievementAggregated> achAggregate = [];
    public bool flagRecoverAchievements;

    /// <summary>The videos watched and the purchases made, each with its time.</summary>
    public List<StrPlayerProfile> AdsIAPProfile = [];

    // Experience earned by each kind of work, counted towards bonus items.
    public int Bonus_Har;
    public int Bonus_Coll;
    public int Bonus_Gath;
    public int Bonus_Prod;
    public int Bonus_Pets;

    public bool diamondsReceivedFromMike;

    // The last settings document that came from the cloud, for starts without a connection.
    public int remoteGameSettingsVersion;
    public string remoteGameSettingsJSON = "";

    public long lastSave;
    public long lastSaveBackup;
    public long lastSaveCloud;

    public int OfferwallCredits;
    public int OfferDiamIndex;
    public int OfferDiamPurchased;
    public int OfferCoinsIndex;
    public int OfferCoinsPurchased;
    public long logedInDate;
    public long installDate;
    public int DaysFromInstall_last;
    public int adsWatched;
    public bool preRegistered;
    public long lastOfferDate;
    public PopUpType lastOffer;
    public Dictionary<UI_IAP_Button.IAPType, long>? PreviousOffersDates;
    public Dictionary<UI_IAP_Button.IAPType, int>? SalesOnPeriod;

    /// <summary>The player's very first start.</summary>
    public long firstOffer;

    public long flashOfferDate;
    public long lastRateDate;
    public int lastRateType;

    /// <summary>Videos watched by placement, and their sum under "TOTAL".</summary>
    public Dictionary<string, int>? videoRewardWatchCount;

    public DateTime lastVideoRewardTime;
    public DateTime lastInterstitialTime;
    public int interstitialWatchCount;
    public int piggyBankAmount;
    public int flashCurrentAttempt;
    public int flashCurrentDay;
    public bool allowNotificationManagerReward;
    public MiniGames miniGames = new();

    public Dictionary<Type, ACompetition>? CurrentCompetitions;
    public Dictionary<Type, ARoadmap>? CurrentRoadmaps;

    /// <summary>Stays null: a <see cref="SaleDetail"/> cannot be saved.</summary>
    public Dictionary<string, SaleDetail>? PendingSaleTransactions;

    /// <summary>The purchase carts, as JSON.</summary>
    public string SerializedIAPCart = "";

    public override int GetDefaultVersion() => 0;

    public override PlayerData Clone() => SaveFormat.Read<PlayerData>(SaveFormat.Write(this));
}

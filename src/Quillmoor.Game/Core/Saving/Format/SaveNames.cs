/*
 * Maps the game's types to the names they bear in a save, and back. FieldsShape and EnumShape take
 * their name from NameOf when they are built, and names found in a stream go through TypeNamed,
 * which searches the inverse of the same table, so the two directions agree. The constants supply
 * the library, member and platform type names that stand around those. Both tables are filled once
 * and only read afterwards, so threads can share them.
 */
using System.Collections.Frozen;
using System.Runtime.Serialization;

namespace Quillmoor.Core;

/// <summary>
/// Every name that a save carries, apart from those of the records' fields. Stored saves depend on each one, so they are
/// spelled out here and not asked of the runtime. A save can create no type that is missing from this table.
/// </summary>
internal static class SaveNames
{
    /// <summary>
    /// SaveWriter announces this once under LibraryId, and the game's types then refer to that id.
    /// Generic names and type holders spell it out instead.
    /// </summary>
    public const string Library = "Quillmoor";
    /// <summary>
    /// Follows a system type's name inside a generic name. An int argument, for example, becomes
    /// [System.Int32, mscorlib, ...], whatever the running platform calls its own core library.
    /// </summary>
    public const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>
    /// FieldsShape.MemberName puts this after the bracketed property name, so a property Level is
    /// stored as &lt;Level&gt;k__BackingField. Writing and reading both build the name that way;
    /// with another suffix, HasMember would miss the stored values and leave the fields zero.
    /// </summary>
    public const string BackingFieldSuffix = "k__BackingField";
    /// <summary>
    /// The only member of an EnumShape record. Build requires it as an int, so a record without it
    /// is a mismatch.
    /// </summary>
    public const string EnumValue = "value__";

    /// <summary>
    /// The bare definition, to which Shape.GenericName adds the arguments: with Booster it gives
    /// System.Collections.Generic.List`1[[Booster, Quillmoor]].
    /// </summary>
    public const string List = "System.Collections.Generic.List`1";
    public const string ListItems = "_items";
    public const string ListSize = "_size";
    public const string ListVersion = "_version";

    public const string Dictionary = "System.Collections.Generic.Dictionary`2";
    public const string DictionaryVersion = "Version";
    public const string DictionaryComparer = "Comparer";
    public const string DictionaryHashSize = "HashSize";
    public const string DictionaryPairs = "KeyValuePairs";
    public const string Comparer = "System.Collections.Generic.ObjectEqualityComparer`1";

    public const string Pair = "System.Collections.Generic.KeyValuePair`2";
    public const string PairKey = "key";
    public const string PairValue = "value";

    /// <summary>
    /// The name under which a member or array declares a type reference. The record itself opens
    /// with TypeHolder instead, because TypeShape overrides RecordName.
    /// </summary>
    public const string Type = "System.Type";
    public const string TypeHolder = "System.UnitySerializationHolder";
    /// <summary>
    /// Holds a name from Records, which TypeShape.Build resolves through TypeNamed, so a stored
    /// reference can only lead to a type in the table.
    /// </summary>
    public const string TypeHolderName = "Data";
    public const string TypeHolderKind = "UnityType";
    public const string TypeHolderLibrary = "AssemblyName";

    /// <summary>
    /// A class's bases need entries too: FieldsShape climbs only until the first base that is
    /// absent here, and leaves out the fields of that one and of those above it. Names must be
    /// distinct, since each has to lead back to one type. The part after the last dot also prefixes
    /// inherited non-public fields, such as ACompetition+ and the field's name, so editing an entry
    /// changes member names as well. Listed enums must be backed by int, because PrimitiveShape
    /// unboxes their value as one.
    /// </summary>
    public static readonly FrozenDictionary<Type, string> Records = new Dictionary<Type, string>
    {
        [typeof(AchievementAggregated)] = "AchievementAggregated",
        [typeof(AchievementType)] = "AchievementType",
        [typeof(Booster)] = "Booster",
        [typeof(ElemInExpansion)] = "ElemInExpansion",
        [typeof(FortuneWheel)] = "FortuneWheel",
        [typeof(FreeRoamingPetType)] = "FreeRoamingPetType",
        [typeof(FriendInvites)] = "FriendInvites",
        [typeof(GatheringFac_ReviveState)] = "GatheringFac_ReviveState",
        [typeof(GoldEggState)] = "GoldEggState",
        [typeof(GRID_ELE)] = "GRID_ELE",
        [typeof(GRID_ENT)] = "GRID_ENT",
        [typeof(GridEleBase)] = "GridEleBase",
        [typeof(GridEleBoosters)] = "GridEleBoosters",
        [typeof(GridEleDock)] = "GridEleDock",
        [typeof(GridEleExpansion)] = "GridEleExpansion",
        [typeof(GridEleExpansionFair)] = "GridEleExpansionFair",
        [typeof(GridEleFreeRoamingPetsBase)] = "GridEleFreeRoamingPetsBase",
        [typeof(GridEleFunFairBooth)] = "GridEleFunFairBooth",
        [typeof(GridEleGathFac)] = "GridEleGathFac",
        [typeof(GridEleGoldenEgg)] = "GridEleGoldenEgg",
        [typeof(GridEleHarvGrnd)] = "GridEleHarvGrnd",
        [typeof(GridEleInstantProducer)] = "GridEleInstantProducer",
        [typeof(GridEleMailBox)] = "GridEleMailBox",
        [typeof(GridEleMarket)] = "GridEleMarket",
        [typeof(GridElement)] = "GridElement",
        [typeof(GridEleMysteryBox)] = "GridEleMysteryBox",
        [typeof(GridEleNPCMissionBase)] = "GridEleNPCMissionBase",
        [typeof(GridEleNPCVisitorsBase)] = "GridEleNPCVisitorsBase",
        [typeof(GridEleOrderBoard)] = "GridEleOrderBoard",
        [typeof(GridEleOrnament)] = "GridEleOrnament",
        [typeof(GridElePetBuilding)] = "GridElePetBuilding",
        [typeof(GridEleProdBuild)] = "GridEleProdBuild",
        [typeof(GridEleResGenFac)] = "GridEleResGenFac",
        [typeof(GridEleUpgradeable)] = "GridEleUpgradeable",
        [typeof(GridEleUpgrProd)] = "GridEleUpgrProd",
        [typeof(LocalData)] = "LocalData",
        [typeof(MarketItemState)] = "MarketItemState",
        [typeof(MiniGames)] = "MiniGames",
        [typeof(MystBoxState)] = "MystBoxState",
        [typeof(MystBoxType)] = "MystBoxType",
        [typeof(OrderOrigen)] = "OrderOrigen",
        [typeof(OrderState)] = "OrderState",
        [typeof(Orientation)] = "Orientation",
        [typeof(PlayerData)] = "PlayerData",
        [typeof(PlayerSTATS)] = "PlayerSTATS",
        [typeof(PopUpType)] = "PopUpType",
        [typeof(PurchaseTypeProfile)] = "PurchaseTypeProfile",
        [typeof(RecruitedFriend)] = "RecruitedFriend",
        [typeof(ResCategory)] = "ResCategory",
        [typeof(Resource)] = "Resource",
        [typeof(SaleDetail)] = "SaleDetail",
        [typeof(SpinRewardType)] = "SpinRewardType",
        [typeof(SpinWheelReward)] = "SpinWheelReward",
        [typeof(StrBoosterBuff)] = "StrBoosterBuff",
        [typeof(StrDealUnderWay)] = "StrDealUnderWay",
        [typeof(StrDockCrate)] = "StrDockCrate",
        [typeof(StrFreeRoamingPet)] = "StrFreeRoamingPet",
        [typeof(StrFriend)] = "StrFriend",
        [typeof(StrGoldenEgg)] = "StrGoldenEgg",
        [typeof(StrINVRes)] = "StrINVRes",
        [typeof(StrMarketItem)] = "StrMarketItem",
        [typeof(StrMission)] = "StrMission",
        [typeof(StrMissionBuff)] = "StrMissionBuff",
        [typeof(StrMysteryBox)] = "StrMysteryBox",
        [typeof(StrNPCsUnlocked)] = "StrNPCsUnlocked",
        [typeof(StrOrder)] = "StrOrder",
        [typeof(StrOrderRequirement)] = "StrOrderRequirement",
        [typeof(StrOrderVisitor)] = "StrOrderVisitor",
        [typeof(StrPet)] = "StrPet",
        [typeof(StrPetFeeder)] = "StrPetFeeder",
        [typeof(StrPlayerProfile)] = "StrPlayerProfile",
        [typeof(StrResource)] = "StrResource",
        [typeof(StrRewardEarned)] = "StrRewardEarned",
        [typeof(StrTutorialStats)] = "StrTutorialStats",
        [typeof(Visitor)] = "Visitor",
        [typeof(VisitorMission)] = "VisitorMission",
        [typeof(VisitorMissionState)] = "VisitorMissionState",
        [typeof(VisitorOrderState)] = "VisitorOrderState",
        [typeof(ConnectionManager.CREDENTIAL_TYPE)] = "ConnectionManager+CREDENTIAL_TYPE",
        [typeof(StrTutorialStats.STATS_TYPE)] = "StrTutorialStats+STATS_TYPE",
        [typeof(UI_IAP_Button.IAPType)] = "UI_IAP_Button+IAPType",
        [typeof(ALiveOpData)] = "Corvane.LiveOps.ALiveOpData",
        [typeof(LiveOpSchedule)] = "Corvane.LiveOps.LiveOpSchedule",
        [typeof(ACompetition)] = "Corvane.LiveOps.Competition.ACompetition",
        [typeof(HarvestCompetition)] = "Corvane.LiveOps.Competition.HarvestCompetition",
        [typeof(PlayerRanking)] = "Corvane.LiveOps.Competition.PlayerRanking",
        [typeof(ARoadmap)] = "Corvane.LiveOps.Roadmap.ARoadmap",
        [typeof(FairRoadmap)] = "Corvane.LiveOps.Roadmap.FairRoadmap",
        [typeof(ToolsRoadmap)] = "Corvane.LiveOps.Roadmap.ToolsRoadmap",
        [typeof(ASaveData)] = "Velkaro.Services.LoadSaving.ASaveData",
    }.ToFrozenDictionary();

    /// <summary>
    /// Must stay below Records: static initializers run in the order of the text, and above it
    /// Records would still be null.
    /// </summary>
    private static readonly FrozenDictionary<string, Type> Types = Records.ToFrozenDictionary(pair => pair.Value, pair => pair.Key);

    /// <summary>
    /// Looks up the exact type, so a subclass of a listed class needs its own entry. The failure
    /// comes when Shape.Of first builds a shape for the type, before any of its values is written
    /// or read.
    /// </summary>
    public static string NameOf(Type type) =>
        Records.GetValueOrDefault(type) ?? throw new SerializationException($"A save cannot hold a {type}.");

    /// <summary>
    /// Matches the whole name, case included, and asks nothing of the runtime's own type lookup. A
    /// hit does not yet allow creation: FieldsShape.Build still checks that the type fits the
    /// declared one, is not abstract and is marked serializable. SaveFormat.Read does not wrap this
    /// exception, so its message reaches the caller unchanged.
    /// </summary>
    public static Type TypeNamed(string name) =>
        Types.GetValueOrDefault(name) ?? throw new SerializationException($"'{name}' is no record of a save.");
}

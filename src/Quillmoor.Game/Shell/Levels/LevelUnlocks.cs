/*
 * Works out what a level brings by comparing it with the unlock levels in the Data_Manager tables.
 * Of joins six groups into one list, running their lazy queries on the spot, and makes new records
 * on each call. Tickets, coins and diamonds carry a Reward, which UI_LevelProgression pays on
 * closing; the other entries only feed the tiles.
 */
namespace Quillmoor.Shell;

/// <summary>One thing that a level brings. Only <see cref="Reward"/> is paid; the rest is merely unlocked.</summary>
public sealed record LevelUnlock(Sprite Picture, int Amount = 0)
{
    /// <summary>
    /// Goods sets Good, while Creatures and Element set Kind. Coins and diamonds set neither, so
    /// pressing their tile opens no bubble.
    /// </summary>
    public SO_ResourceData? Good { get; init; }
    public SO_GridDragableData? Kind { get; init; }
    public StrRewardEarned? Reward { get; init; }
}

/// <summary>Lists what a level unlocks and pays, in the order in which the player is told.</summary>
public static class LevelUnlocks
{
    private const int OrderBoardLevel = 4;
    private const int MarketLevel = 7;
    private const int StartingTickets = 15;

    private static Data_Manager Data => Data_Manager.instance;

    public static List<LevelUnlock> Of(int level) =>
        [.. Features(level), .. Goods(level), .. FieldsAndPens(level), .. Creatures(level), .. Buildings(level), .. Currencies(level)];

    private static IEnumerable<LevelUnlock> Features(int level)
    {
        (bool Due, GridElement Kind)[] features =
        [
            (level == Data.Dock_Data.UnlockLevel, GridElement.Dock),
            (level == Data.Mine_Data.UnlockLevel, GridElement.Mine),
            (level == MarketLevel, GridElement.Market),
            (level == MarketLevel, GridElement.MailBox),
            (level == OrderBoardLevel, GridElement.OrderBoard),
        ];
        // The array's order is the order of the tiles. Filtering comes first, so only features
        // that are due are looked up.
        return features.Where(feature => feature.Due).Select(feature => Element(Data.FindGridElementData(feature.Kind)!));
    }

    private static IEnumerable<LevelUnlock> Goods(int level)
    {
        foreach (var good in Data.Resources_Data.Where(good => good.UnlockLevel == level))
        {
            // The starter amount is for display and has no Reward. At 0 the tile shows a word in
            // place of a number.
            yield return new(good.sprActive, InventoryManager.StarterAmount(good)) { Good = good };
        }
        // Only the first ticket in the table that opens at this level gives an entry, so the 15
        // tickets are listed once even if several share the level.
        if (Data.Tickets_Data.FirstOrDefault(ticket => ticket.UnlockLevel == level) is { } first)
        {
            var tickets = new StrINVRes(first.Resource_Def, ResCategory.Ticket, StartingTickets);
            yield return new(first.sprActive, StartingTickets) { Good = first, Reward = new() { ResourceRew = tickets } };
        }
        foreach (var good in Data.ResourcesGen_Data.Where(good => good.UnlockLevel == level))
        {
            yield return new(good.sprActive) { Good = good };
        }
    }

    /// <summary>
    /// Fields are listed by how many more the level allows, houses and pens once for each matching
    /// unlock level, and other element types not at all.
    /// </summary>
    private static IEnumerable<LevelUnlock> FieldsAndPens(int level) =>
        Data.TabResGenContainerFacilities_Data.SelectMany(element => element switch
        {
            SO_GridEle_HarvestGroundData field => ExtraFields(field, level),
            SO_GridEle_PetBuildingData house => OnePerLevel(house, house.UnlockLevels, level),
            SO_GridEle_ResGenContainerFacilityData pen => OnePerLevel(pen, pen.UnlockLevels, level),
            _ => [],
        });

    private static IEnumerable<LevelUnlock> ExtraFields(SO_GridEle_HarvestGroundData field, int level)
    {
        // A tier's amount is a running total, so the tile shows the difference. With tiers of 3 at
        // level 1 and 6 at level 5, level 5 gives 6 - 3 = 3. The first tier is measured against 0.
        // TakeWhile stops at the first tier that is not lower, so the tiers must be sorted by
        // level.
        int before = field.UnlockLevels.TakeWhile(tier => tier.Level < level).Select(tier => tier.amount).LastOrDefault();
        return field.UnlockLevels.Where(tier => tier.Level == level).Select(tier => Element(field, tier.amount - before));
    }

    /// <summary>
    /// An animal is listed only at the first of its unlock levels; later ones add no tile here.
    /// </summary>
    private static IEnumerable<LevelUnlock> Creatures(int level) => Data.TabGridEntities_Data
        .Where(entity => entity switch
        {
            SO_PetEntity pet => pet.UnlockLevel == level,
            SO_ResGenEntity animal => animal.UnlockLevels.FirstOrDefault() == level,
            _ => false,
        })
        .Select(entity => new LevelUnlock(entity.sprMenuSprite) { Kind = entity });

    private static IEnumerable<LevelUnlock> Buildings(int level) =>
    [
        .. Data.TabProductionBuildings_Data.SelectMany(building => OnePerLevel(building, building.UnlockLevels, level)),
        .. Data.TabGatheringFacilities_Data.Where(plant => plant.UnlockLevel == level).Select(plant => Element(plant)),
        .. Data.TabOrnamentsData.Where(ornament => ornament.UnlockLevel == level).Select(ornament => Element(ornament)),
    ];

    private static IEnumerable<LevelUnlock> Currencies(int level)
    {
        var levels = Data.LevelProgression_Data.LevelsProgresion;
        // LevelPreview asks for the level after the player's, even at the top. With 50 levels it
        // asks for 51, whose index 50 would lie outside the array.
        if (level > levels.Length)
        {
            yield break;
        }
        // Level 1 is at index 0, so the level must be at least 1.
        var rewards = levels[level - 1].LevelRewards;
        // The cast comes before the test, so the same whole number is tested, shown and paid. Zero
        // gives no tile.
        if ((int)rewards.Coins is not 0 and var coins)
        {
            yield return new(Icons.Get("coin"), coins) { Reward = new() { CoinsRew = coins } };
        }
        if ((int)rewards.Diamonds is not 0 and var diamonds)
        {
            yield return new(Icons.Get("diamond"), diamonds) { Reward = new() { DiamondsRew = diamonds } };
        }
    }

    /// <summary>
    /// Repeated levels count separately: with unlock levels 3, 7 and 7, level 7 gives two tiles.
    /// </summary>
    private static IEnumerable<LevelUnlock> OnePerLevel(SO_GridElementData element, IEnumerable<int> unlockLevels, int level) =>
        unlockLevels.Where(unlock => unlock == level).Select(_ => Element(element));

    /// <summary>
    /// An amount left at 0 makes UI_Resource_Info mark the element as new.
    /// </summary>
    private static LevelUnlock Element(SO_GridElementData element, int amount = 0) =>
        new(element.sprMenuSprite, amount) { Kind = element };
}

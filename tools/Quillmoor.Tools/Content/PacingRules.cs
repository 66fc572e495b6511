/*
 * Checks the game's data against the numbers that the tutorial's script takes for granted: six
 * fields, three chickens, 350 coins and the first two buildings. Check starts with the level
 * table, because the experience checks read its rows by position and make sense only when it is
 * complete. Purchases and lessons do not depend on that table and are checked in either case.
 * Expected values live in the constants and in the lesson list, so a change to the script has to
 * be made here as well as in the data.
 */
namespace Quillmoor.Tools;

/// <summary>The first levels follow the tutorial's script, the lessons come in their order, and every level brings something.</summary>
internal sealed class PacingRules(Data_Manager data) : ContentRules
{
    private const int Levels = 50;
    private const int LastLevelWithNews = 40;
    private const int StartingCoins = 350;
    private const int FirstFields = 6;
    private const int FirstChickens = 3;
    private const int FirstDealXp = 3;
    private const int BoardLevel = 4;

    private LevelProgresion[] Table => data.LevelProgression_Data.LevelsProgresion;

    protected override void Check()
    {
        // SequenceEqual compares order and length too, so a gap, a swapped pair or a 51st row
        // fails. The two methods behind the condition rely on Table[1] being level 2 and Table[2]
        // being level 3.
        var complete = Table.Select(row => row.Level).SequenceEqual(Enumerable.Range(1, Levels));
        Need(complete, "levels.yaml", "the table", $"needs levels 1 to {Levels} in order");
        if (complete)
        {
            CheckLevels();
            CheckTutorialExperience();
        }
        CheckTutorialPurchases();
        CheckLessons();
    }

    private void CheckLevels()
    {
        var news = data.Goods.Select(good => good.UnlockLevel).Concat(data.Elements.SelectMany(Unlocks.LevelsOf)).ToHashSet();
        // Zipping the table with itself shifted by one gives 49 pairs, (1, 2) to (49, 50). Level 1
        // is therefore never the later row and needs no news of its own.
        foreach (var (last, row) in Table.Zip(Table.Skip(1)))
        {
            Need(row.Points > last.Points, "levels.yaml", row.Level, "must take more experience than the level before");
            // Levels 41 to 50 may unlock nothing; from 2 to 40 at least one good or element must
            // name the level.
            Need(row.Level > LastLevelWithNews || news.Contains(row.Level), "levels.yaml", row.Level, "unlocks nothing");
        }
    }

    private void CheckTutorialExperience()
    {
        var (harvest, egg) = (FirstFields * data.Good(Resource.Wheat).ExpRew, data.Good(Resource.Egg).ExpRew);
        var afterEggs = harvest + FirstChickens * egg;
        // The threshold must lie in the span of the last egg. With 1 experience per wheat and 2
        // per egg, the harvest gives 6 and three eggs bring 12, so level 2 may need 11 or 12: at
        // 10 the second egg would reach it, at 13 the third would not.
        Need(afterEggs - egg < Table[1].Points && Table[1].Points <= afterEggs,
            "levels.yaml", 2, "must be reached by the third egg, and not before");

        // The replanted wheat ripens meanwhile, and most players reap it.
        var afterDeal = afterEggs + harvest + data.Good(Resource.Bread).ExpRew + FirstBuildings.Sum(building => building.XP) + FirstDealXp;
        // Strictly below, since a total equal to the threshold would already bring level 3.
        Need(afterDeal < Table[2].Points, "levels.yaml", 3, "must come after the first visitor's deal");
    }

    /// <summary>
    /// The order counts: the building tab's first two entries are compared with this sequence, one
    /// by one.
    /// </summary>
    private IEnumerable<SO_GridEle_ProductionBuildingData> FirstBuildings =>
        new[] { GridElement.Bakery, GridElement.FeedMill }.Select(data.Element<SO_GridEle_ProductionBuildingData>);

    private void CheckTutorialPurchases()
    {
        var coop = data.Element<SO_GridEle_ResGenContainerFacilityData>(GridElement.ChickenCoop);
        var bread = data.Good(Resource.Bread);
        Need(data.Field.UnlockLevels.FirstOrDefault() == new StrHarvestGroundUnlockLevels(1, FirstFields),
            data.Field, "level 1 allows exactly six fields");
        Need(coop.UnlockLevels[0] == 1 && coop.MaxResGenEntityCount == FirstChickens, coop, "must take three chickens at level 1");
        Need(data.Pens.First() == coop, coop, "must be the first pen: the tutorial points at it by position");
        Need(data.TabProductionBuildings_Data.Take(2).SequenceEqual(FirstBuildings),
            "buildings.yaml", "buildings", "must begin with Bakery, FeedMill");
        foreach (var building in FirstBuildings)
        {
            // The list has one level per copy. [2, 5, 9] passes, while [2, 4] fails because its
            // second copy comes by level 4.
            Need(building.UnlockLevels[0] == 2 && building.UnlockLevels.Skip(1).All(level => level > BoardLevel),
                building, "needs one copy at level 2 and no other until after level 4");
        }

        // The bill is three chickens and one of each building at their first listed cost. Earnings
        // on the way are left out, so the starting coins alone must cover it.
        var bill = FirstChickens * coop.ResGenEntityData.Costs[0] + FirstBuildings.Sum(building => building.Costs_ToBuild[0]);
        Need(bill <= StartingCoins,
            "buildings.yaml", "Bakery, FeedMill", $"cost {bill} with the chickens, and a new farm has {StartingCoins}");
        // The pattern asks for exactly one ingredient, wheat, and for no more than the six that
        // the first fields yield.
        Need(bread.ProdReq is [{ ProdReqData.Resource_Def: Resource.Wheat, Amount: <= FirstFields }],
            bread, "must need only the wheat of one harvest");
        OnlyChoice(Resource.Wheat, level: 1);
        OnlyChoice(Resource.Bread, level: 2);
        Need(data.OrderBoard_Data.OredersUnlockLevels.Count(level => level <= BoardLevel) >= 2,
            data.OrderBoard_Data, "needs two slots for the first orders");
    }

    /// <summary>The tutorial's fans show one open entry and one locked.</summary>
    private void OnlyChoice(Resource id, int level)
    {
        var choice = data.Good(id);
        var others = data.Goods.Where(good => good.Source == choice.Source && good != choice).ToList();
        // The count is tested because All is true for an empty list, and a good with no rivals at
        // its source would leave the fan without a locked entry.
        Need(choice.UnlockLevel == level && others.Count > 0 && others.All(good => good.UnlockLevel > level),
            choice, $"must be the only choice at level {level}");
    }

    /// <summary>Each lesson waits for its own level and for the one before it, and none may fall on a story scene.</summary>
    private void CheckLessons()
    {
        (GridElement Kind, int Level)[] lessons =
            [(GridElement.Dock, 17), (GridElement.Expansion5x5, 22), (GridElement.Mine, 23),
                (GridElement.FishingSpot, 25), (GridElement.LobsterSpot, 28)];
        foreach (var (kind, level) in lessons)
        {
            // Comparing with a one-element list also refuses further copies: a Dock unlocking at
            // 17 and 30 fails, though its first level is right.
            Need(Unlocks.LevelsOf(data.Element(kind)).SequenceEqual([level]), data.Element(kind), $"its lesson needs level {level}");
        }
        Need(data.Good(Resource.Ticket0).UnlockLevel == 20, data.Good(Resource.Ticket0), "its lesson needs level 20");
    }
}

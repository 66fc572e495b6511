namespace Quillmoor.Grid;

/// <summary>What the build menu says of one kind to this player now.</summary>
/// <param name="Limit">How many the level allows; none for a kind that is not counted.</param>
/// <param name="Price">Of the next one.</param>
/// <param name="MoreAtLevel">The next level that allows more of a counted kind; none when no level does.</param>
public sealed record MenuOffer(int UnlockLevel, StrCurrencies Price, int Owned = 0, int? Limit = null, int? MoreAtLevel = null)
{
    public bool IsLocked => Level < UnlockLevel;
    public bool IsAvailable => !IsLocked && !(Owned >= Limit);

    private static int Level => GameControl.control.playerData.Level;
    private static GRID_ELE Farm => FarmRecords.Own;

    /// <summary>None for a kind that the menu does not sell.</summary>
    public static MenuOffer? For(SO_GridDragableData data) => data switch
    {
        SO_GridEle_HarvestGroundData field => new(0, new(field.Cost_ToBuild), Count(field), FieldLimit(field.UnlockLevels),
            field.UnlockLevels.Select(step => step.Level).FirstOrDefault(level => level > Level) is > 0 and var next ? next : null),
        SO_GridEle_ResGenContainerFacilityData pen => Counted(pen.UnlockLevels, [pen.Cost_ToBuild], Count(pen)),
        SO_GridEle_ProductionBuildingData building => Counted(building.UnlockLevels, building.Costs_ToBuild, Count(building)),
        SO_GridEle_FunFairBoothData booth => Counted(booth.UnlockLevels, booth.Costs_ToBuild, CountOnGrid(booth)),
        SO_GridEle_PetBuildingData house => Counted(house.UnlockLevels, [house.Cost_Coins], Count(house)),
        SO_GridEle_GatheringFacilityData plant => new(plant.UnlockLevel, new(plant.Cost_ToBuild)),
        SO_GridEle_OrnamentsData ornament =>
            new(ornament.UnlockLevel, new(ornament.Cost_Coins, ornament.Cost_Diamonds, ornament.Cost_Tickets)),
        SO_ResGenEntity animal => ForAnimal(animal, Data_Manager.instance.FindResGenByEntityData(animal.GridEntity_Def)!),
        SO_PetEntity pet => ForPet(pet, Data_Manager.instance.FindPetBuildingByPetData(pet.GridEntity_Def)!),
        _ => null,
    };

    /// <summary>Each unlock level allows another batch, and each batch has its own price.</summary>
    private static MenuOffer Counted(int[] unlockLevels, int[] costs, int owned, int batch = 1) =>
        new(unlockLevels[0], new(costs[Math.Min(owned / batch, costs.Length - 1)]), owned,
            batch * unlockLevels.Count(level => level <= Level), unlockLevels.FirstOrDefault(level => level > Level) is > 0 and var next ? next : null);

    private static MenuOffer ForAnimal(SO_ResGenEntity animal, SO_GridEle_ResGenContainerFacilityData pen)
    {
        var owned = Farm.GridEleResGenFac.Where(record => record.GridEle_Def == pen.GridElement_Def).Sum(record => record.ResInProd.Count);
        return Counted(animal.UnlockLevels, animal.Costs, owned, batch: pen.MaxResGenEntityCount);
    }

    private static MenuOffer ForPet(SO_PetEntity pet, SO_GridEle_PetBuildingData house)
    {
        var owned = Farm.GridElePetBuildings.Where(record => record.GridEle_Def == house.GridElement_Def).Sum(record => record.Pets.Count);
        return new(pet.UnlockLevel, new(Tickets: [new(Resource.Ticket0, pet.TicketCost)]), owned, house.MaxPetEntityCount);
    }

    private static int FieldLimit(StrHarvestGroundUnlockLevels[] steps) =>
        steps.LastOrDefault(step => step.Level <= Level).amount is > 0 and var amount ? amount : steps[^1].amount;

    private static int Count(SO_GridElementData kind) =>
        Farm.ListOf(kind.GridElement_Category)!.Cast<GridEleBase>().Count(record => record.GridEle_Def == kind.GridElement_Def);

    /// <summary>Booths are in no save, so they are counted where they stand.</summary>
    private static int CountOnGrid(SO_GridElementData kind) =>
        GameControl.control.MyGridLogic?.Elements.Count(element => element.Kind == kind.GridElement_Def) ?? 0;
}

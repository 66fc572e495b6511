namespace Quillmoor.Core;

// The checks before goods are spent.
public static partial class HelperGameControl
{
    /// <summary>What the inventory cannot cover, each with the amount that is missing.</summary>
    public static List<StrProductionRequirements> GetInsufficientResourcesRequirements(
        IEnumerable<StrProductionRequirements> Requirements) =>
        [.. Requirements.Select(need => need with { Amount = need.Amount - Stock(need).Balance }).Where(missing => missing.Amount > 0)];

    /// <summary>The crops that would be used up to the last seed.</summary>
    public static List<StrProductionRequirements> GetUseLastResourcesAboutTuUse(IEnumerable<StrProductionRequirements> Requirements) =>
        [.. Requirements.Where(need => ResourceTriggerInsufficientResourcesUI(Stock(need)) && Stock(need).Balance == need.Amount)];

    /// <summary>Whether the good is its own seed: a crop of the fields, not a fruit.</summary>
    public static bool ResourceTriggerInsufficientResourcesUI(StrINVRes tmpRes) =>
        tmpRes.Res_Cat == ResCategory.RawMaterials
        && tmpRes.Resource_Def is not (Resource.Apple or Resource.Raspberry or Resource.Cherry
            or Resource.Blackberry or Resource.Cacao or Resource.CoffeeBean);

    /// <summary>How many of the player's fields grow this crop now.</summary>
    public static int ThereAreResourcesHarvesting(Resource res_Definition) =>
        Player.GRID_ELE.GridEleHarvGrnd.Count(field => field.ResInProd.ResDef == res_Definition);

    private static StrINVRes Stock(StrProductionRequirements need) => InventoryManager.Instance.Get(need.ProdReqData.Resource_Def);
}
